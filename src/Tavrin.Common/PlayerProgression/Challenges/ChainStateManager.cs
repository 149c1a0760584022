namespace Tavrin.Common;

/// <summary>
/// A chain of challenges played one after another. After a success the next one waits for the availability provider;
/// once all have succeeded, the game performs its final action once, and the chain must be reset to be played again.
/// </summary>
/// <remarks>The states are saved under keys made from <see cref="guid"/>, and loaded on first use.</remarks>
[CreationMenu("Tavrin/Challenges Chain/Chain State Manager")]
public sealed partial class ChainStateManager
    : DataSheet, IChainStateManager, IChainStateProvider, IReadOnlyChallengesChain, IInitializable
{
    /// <summary>The prefix of the save keys: fixed, and distinct from that of every other chain.</summary>
    [SelfGUID]
    public string guid = "";

    public int nChallenge = 5;

    /// <summary>An <see cref="IAvailabilityFromDateTimeProvider"/>: when the challenge after a success opens.</summary>
    [RequireIs(typeof(IAvailabilityFromDateTimeProvider))]
    public EngineObject? newChallengeAvailabilityProviderObj;

    private List<ChallengeState> challengeStates = [];
    private IAvailabilityFromDateTimeProvider? newChallengeAvailabilityProvider;

    /// <summary>The first chain enabled: the one that the debug buttons drive unless they are given another.</summary>
    public static ChainStateManager? Main { get; set; }

    public InitializationState InitializationState { get; private set; }

    public IReadOnlyList<ChallengeState> ChallengeStates => States;

    public int NChallenge => nChallenge;

    public int NSucceededChallenge => States.Count(state => state == ChallengeState.Succeeded);

    public IAvailabilityFromDateTimeProvider NewChallengeAvailabilityProvider
    {
        get => newChallengeAvailabilityProvider ??=
            newChallengeAvailabilityProviderObj as IAvailabilityFromDateTimeProvider
            ?? throw new InvalidOperationException($"The chain \"{Name}\" has no availability provider. "
                + $"Action: set one that implements {nameof(IAvailabilityFromDateTimeProvider)}.");
        set => newChallengeAvailabilityProvider =
            value ?? throw new ArgumentNullException(nameof(NewChallengeAvailabilityProvider));
    }

    /// <summary>The identifier that the game gave to the challenge it started last; saved.</summary>
    public string LastStartedChallengeID
    {
        get => SaveManager.GetString(guid + ".lastStartedChallenge", "") ?? "";
        set => SaveManager.SetString(guid + ".lastStartedChallenge", value);
    }

    public bool FinalChainActionHasBeenPerformed
    {
        get => SaveManager.GetBool(guid + ".finalActionPerformed");
        set => SaveManager.SetBool(guid + ".finalActionPerformed", value);
    }

    /// <summary>The challenge to play: the last one begun, or the one after the last success once it is available.</summary>
    public int CurrentChallengeIndex
    {
        get
        {
            var states = States;
            for (var index = states.Count - 1; index >= 0; index--)
            {
                switch (states[index])
                {
                    case ChallengeState.Started or ChallengeState.Failed:
                        return index;
                    case ChallengeState.Succeeded:
                        return IsNextAvailable && index < states.Count - 1 ? index + 1 : index;
                }
            }
            return 0;
        }
    }

    /// <summary>Writing saves every state.</summary>
    public ChallengeState CurrentChallengeState
    {
        get => States[CurrentChallengeIndex];
        set => SetChallengeStateAt(CurrentChallengeIndex, value);
    }

    public ChainState ChainState
    {
        get
        {
            if (NSucceededChallenge == nChallenge)
            {
                return FinalChainActionHasBeenPerformed
                    ? ChainState.ActionOnChainCompletedHasBeenPerformed
                    : ChainState.ChainCompletedPendingAction;
            }
            return CurrentChallengeState switch
            {
                ChallengeState.None or ChallengeState.Succeeded =>
                    IsNextAvailable ? ChainState.NewChallenge : ChainState.PendingNewChallenge,
                ChallengeState.Started => ChainState.ContinueChallenge,
                ChallengeState.Failed => ChainState.RetryChallenge,
                _ => ChainState.None,
            };
        }
    }

    private bool IsNextAvailable => NewChallengeAvailabilityProvider.Availability == Availability.Available;

    private List<ChallengeState> States
    {
        get
        {
            Initialize();
            return challengeStates;
        }
    }

    private string StatesKey => guid + ".challenges";

    /// <summary>A chain made in code, saved under <paramref name="saveKey"/>.</summary>
    public static ChainStateManager CreateInstance(
        string saveKey, int nChallenge, IAvailabilityFromDateTimeProvider availabilityProvider) =>
        new() { guid = saveKey, nChallenge = nChallenge, newChallengeAvailabilityProvider = availabilityProvider };

    /// <summary>Loads the saved states once: a saved list of any length is kept as it is.</summary>
    public void Initialize()
    {
        if (InitializationState != InitializationState.None)
            return;
        InitializationState = InitializationState.IsInitializing;
        challengeStates = SaveManager.TryGetArray(StatesKey, out ChallengeState[]? saved) && saved is not null
            ? [.. saved]
            : [.. Enumerable.Repeat(ChallengeState.None, nChallenge)];
        InitializationState = InitializationState.Initialized;
    }

    public ChallengeState GetChallengeStateAt(int challengeIndex) => States[CheckIndex(challengeIndex)];

    public void SetChallengeStateAt(int challengeIndex, ChallengeState state)
    {
        States[CheckIndex(challengeIndex)] = state;
        SaveStates();
    }

    protected override void OnEnable()
    {
        InitializationState = InitializationState.None;
        if (!Main.IsAlive)
            Main = this;
    }

    protected override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }

    private int CheckIndex(int challengeIndex)
    {
        var count = States.Count;
        if (challengeIndex < 0 || challengeIndex >= count)
        {
            throw new ArgumentOutOfRangeException(
                nameof(challengeIndex), $"{challengeIndex} is out of range. Min index: 0, Max index: {count - 1}");
        }
        return challengeIndex;
    }

    private void SaveStates() => SaveManager.SetArray(StatesKey, States.ToArray());
}

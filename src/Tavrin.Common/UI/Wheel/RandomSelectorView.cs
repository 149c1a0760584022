/*
 * Hands each part of a random pick to one of four replaceable collaborators. OnCreate fills them
 * from the assigned engine objects, or code sets them through the properties; either way each must
 * be there before its first use. The styliser is needed as soon as the screen starts opening, the
 * other three only when a selection is made. The selector's index then goes to the handler, the
 * styliser and the animator, in that order.
 */
namespace Tavrin.Common;

/// <summary>
/// A screen that picks a sector at random, tells a result handler, and has an animator show the pick. Each opening
/// restyles the wheel.
/// </summary>
public class RandomSelectorView : BaseScreen
{
    private const int OpenPollMilliseconds = 300;

    [RequireIs(typeof(IStyliser))] public EngineObject? _styliserObj;
    [RequireIs(typeof(IRandomSelector))] public EngineObject? _selectorObj;
    [RequireIs(typeof(IRandomSelectorAnimator))] public EngineObject? _animatorObj;
    [RequireIs(typeof(IRandomSelectorResultHandler))] public EngineObject? _resultHandlerObj;

    private IStyliser? _styliser;
    private IRandomSelector? _sectorSelector;
    private IRandomSelectorAnimator? _animator;
    private IRandomSelectorResultHandler? _resultHandler;

    public IStyliser Styliser
    {
        // Reading a part that is not set throws with the screen's name, and null is refused on
        // setting, so a part once set can be replaced but not removed.
        get => _styliser ?? throw Missing(nameof(Styliser));
        set => _styliser = value ?? throw new ArgumentNullException(nameof(Styliser));
    }

    public IRandomSelector Selector
    {
        get => _sectorSelector ?? throw Missing(nameof(Selector));
        set => _sectorSelector = value ?? throw new ArgumentNullException(nameof(Selector));
    }

    public IRandomSelectorAnimator RandomSelectorAnimator
    {
        get => _animator ?? throw Missing(nameof(RandomSelectorAnimator));
        set => _animator = value ?? throw new ArgumentNullException(nameof(RandomSelectorAnimator));
    }

    public IRandomSelectorResultHandler ResultHandler
    {
        get => _resultHandler ?? throw Missing(nameof(ResultHandler));
        set => _resultHandler = value ?? throw new ArgumentNullException(nameof(ResultHandler));
    }

    public virtual void UpdateStyle() => Styliser.ApplyStyle();

    /// <summary>Picks, tells the handler, marks the pick and shows it, then tells the handler that the showing is over.</summary>
    public async Task MakeRandomSelectionAndAnimAsync()
    {
        var index = Selector.GetNextRandom();
        ResultHandler.OnRandomSelected(index);
        Styliser.ApplyStyleForSelectedChallenge(index);
        // If the animator throws or is cancelled, the handler has already had the index but is not
        // told that the animation ended.
        await RandomSelectorAnimator.AnimToSelectedAsync(index, ApplicationPlayToken.Token);
        ResultHandler.OnSelectionAnimationEnded();
    }

    /// <inheritdoc cref="MakeRandomSelectionAndAnimAsync"/>
    public void MakeRandomSelectionAndAnim() => MakeRandomSelectionAndAnimAsync().Forget();

    /// <summary>Opens the screen, and once it is open, picks and shows the pick.</summary>
    public async Task OpenIfNotThenMakeRandomSelectionAndAnimAsync()
    {
        Open();
        // The state is polled, so an opening that completes just after a check is noticed up to
        // about 300 ms later. Cancelling the token ends the wait with an exception, and no pick is
        // made.
        while (CurrentState != UIState.Opened)
            await Clock.Delay(OpenPollMilliseconds, ApplicationPlayToken.Token);
        await MakeRandomSelectionAndAnimAsync();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // An empty slot is skipped, which leaves a part set from code in place.
        if (_styliserObj.IsAlive)
            Styliser = (IStyliser)_styliserObj;
        if (_selectorObj.IsAlive)
            Selector = (IRandomSelector)_selectorObj;
        if (_animatorObj.IsAlive)
            RandomSelectorAnimator = (IRandomSelectorAnimator)_animatorObj;
        if (_resultHandlerObj.IsAlive)
            ResultHandler = (IRandomSelectorResultHandler)_resultHandlerObj;
    }

    protected override void OnCurrentStateUpdated()
    {
        base.OnCurrentStateUpdated();
        // Done on Opening and not on Opened, so the wheel has its style while the screen is still
        // appearing.
        if (CurrentState == UIState.Opening)
            UpdateStyle();
    }

    private InvalidOperationException Missing(string part) =>
        new($"The selection screen \"{Name}\" has no {part}. Action: set it.");
}

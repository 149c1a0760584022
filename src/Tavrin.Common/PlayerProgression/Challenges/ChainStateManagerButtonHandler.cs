namespace Tavrin.Common;

/// <summary>A tester's button that drives a challenge chain. Errors of the chain reach the click.</summary>
public abstract class ChainStateManagerButtonHandler : SceneScript
{
    public Button? _button;

    /// <summary>The chain to drive; <see cref="ChainStateManager.Main"/> when unset.</summary>
    [Hint("Use ChainStateManager.Main by default")]
    public ChainStateManager? _chainStateManager;

    /// <param name="sender">The handler whose click was performed.</param>
    public delegate void SelfEventHandler(ChainStateManagerButtonHandler sender);

    /// <summary>Raised after each click has acted on the chain.</summary>
    public event SelfEventHandler? Performed;

    /// <summary>The button on the same node.</summary>
    public Button Button => _button ??= Node.Get<Button>();

    public ChainStateManager ChainStateManager
    {
        get => _chainStateManager ?? ChainStateManager.Main
            ?? throw new InvalidOperationException("There is no chain to drive. Action: set one, or enable a chain first.");
        set => _chainStateManager = value ?? throw new ArgumentNullException(nameof(ChainStateManager));
    }

    protected IAvailabilityFromDateTimeProvider Provider => ChainStateManager.NewChallengeAvailabilityProvider;

    public abstract void OnClick();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy()
    {
        _button?.Clicked -= Button_OnClick;
        Performed = null;
    }

    private void Button_OnClick()
    {
        OnClick();
        Performed?.Invoke(this);
    }
}

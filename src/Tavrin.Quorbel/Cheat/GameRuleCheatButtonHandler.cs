namespace Tavrin.Quorbel;

/// <summary>A tester's button that edits one number of the running game through a number popup.</summary>
/// <remarks>
/// The value is written after any validation under way, to the rule that the game screen holds by then. Every failure
/// is logged, the popup's cancellation included.
/// </remarks>
public abstract class GameRuleCheatButtonHandler : InputCheatButtonHandler
{
    private GameScreen? screen;

    /// <summary>Logged when the current screen is not the game's.</summary>
    protected abstract string NoScreenError { get; }

    /// <summary>Logged when the game screen has no game.</summary>
    protected abstract string NoRuleError { get; }

    protected sealed override int CurrentValue => Read(screen!.GameRule!);

    protected abstract int Read(GameRule gameRule);

    protected abstract void Write(GameRule gameRule, int value);

    protected sealed override bool CanAsk()
    {
        if (!UIManager.TryGetScreen(out screen))
        {
            Log.Error(NoScreenError);
            return false;
        }
        if (screen.GameRule is null)
        {
            Log.Error(NoRuleError);
            return false;
        }
        return true;
    }

    protected sealed override void Apply(int value)
    {
        var editedScreen = screen!;
        if (editedScreen.IsAlive)
            editedScreen.WhenNotValidating(() => Write(editedScreen.GameRule!, value));
    }

    protected sealed override void OnFailed(Exception failure) => Log.Error(failure);
}

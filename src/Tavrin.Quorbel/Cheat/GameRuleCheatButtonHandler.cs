using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>A tester's button that edits one number of the running game through a number popup.</summary>
/// <remarks>The value is written after any validation under way, to the rule that the game screen holds by then.</remarks>
public abstract class GameRuleCheatButtonHandler : SceneScript
{
    private Button? _button;

    public Button Button => _button ??= Node.Get<Button>();

    protected abstract string Title { get; }

    protected abstract string Placeholder { get; }

    /// <summary>Logged when the current screen is not the game's.</summary>
    protected abstract string NoScreenError { get; }

    /// <summary>Logged when the game screen has no game.</summary>
    protected abstract string NoRuleError { get; }

    protected abstract int Read(GameRule gameRule);

    protected abstract void Write(GameRule gameRule, int value);

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => Button.Clicked -= Button_OnClick;

    private void Button_OnClick() => Edit().Forget();

    private async Task Edit()
    {
        if (!UIManager.TryGetScreen<GameScreen>(out var screen))
        {
            Log.Error(NoScreenError);
            return;
        }

        try
        {
            if (screen.GameRule is not { } rule)
            {
                Log.Error(NoRuleError);
                return;
            }
            var popup = UIManager.AddPopup<InputPopup>();
            var current = Read(rule).ToString(CultureInfo.InvariantCulture);
            var text = await popup.OpenAndWaitClose(Title, InputContent.Integer, defaultValue: current, placeholderText: Placeholder);
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && screen.IsAlive)
                screen.WhenNotValidating(() => Write(screen.GameRule!, value));
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }
}

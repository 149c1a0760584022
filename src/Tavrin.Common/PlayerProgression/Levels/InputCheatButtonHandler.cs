using System.Globalization;

namespace Tavrin.Common;

/// <summary>A tester's button that asks for a whole number in the input popup and applies it.</summary>
/// <remarks>A cancelled popup, an answer that is not a number and a failure to apply it all end the click quietly.</remarks>
public abstract class InputCheatButtonHandler : SceneScript
{
    public Button? _button;

    /// <summary>The button on the same node, unless another was set.</summary>
    public Button Button => _button ??= Node.Get<Button>();

    protected abstract string Title { get; }

    protected abstract string Placeholder { get; }

    /// <summary>Shown in the field to start with.</summary>
    protected abstract int CurrentValue { get; }

    public void Button_OnClick() => AskThenApply().Forget();

    protected abstract void Apply(int value);

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => _button?.Clicked -= Button_OnClick;

    private async Task AskThenApply()
    {
        try
        {
            var popup = UIManager.AddPopup<InputPopup>();
            var current = CurrentValue.ToString(CultureInfo.InvariantCulture);
            var answer = await popup.OpenAndWaitClose(
                Title, InputContent.Integer, defaultValue: current, placeholderText: Placeholder);
            if (int.TryParse(answer, out var value))
                Apply(value);
        }
        catch (Exception)
        {
            // A tester's slip, or a table that is not there: the cheat just does nothing.
        }
    }
}

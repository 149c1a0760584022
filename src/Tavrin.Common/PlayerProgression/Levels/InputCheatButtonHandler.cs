using System.Globalization;

namespace Tavrin.Common;

/// <summary>A tester's button that asks for a whole number in the input popup and applies it.</summary>
/// <remarks>
/// A cancelled popup and an answer that is not a number change nothing. A failure on the way, the popup's cancellation
/// among them, goes to <see cref="OnFailed"/>, which drops it unless a handler says otherwise.
/// </remarks>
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

    /// <summary>Whether there is anything to edit now; when not, the handler says why itself and no popup opens.</summary>
    protected virtual bool CanAsk() => true;

    protected abstract void Apply(int value);

    /// <summary>A tester's slip or a missing table: by default the cheat just does nothing.</summary>
    protected virtual void OnFailed(Exception failure)
    {
    }

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => _button?.Clicked -= Button_OnClick;

    private async Task AskThenApply()
    {
        try
        {
            if (!CanAsk())
                return;
            var popup = UIManager.AddPopup<InputPopup>();
            var current = CurrentValue.ToString(CultureInfo.InvariantCulture);
            var answer = await popup.OpenAndWaitClose(
                Title, InputContent.Integer, defaultValue: current, placeholderText: Placeholder);
            if (int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                Apply(value);
        }
        catch (Exception failure)
        {
            OnFailed(failure);
        }
    }
}

using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>A tester's button that sets the amount of one consumable. A refused or cancelled entry changes nothing, silently.</summary>
public sealed class SetConsumableCheatButtonHandler : SceneScript
{
    public Consumable consumableType;

    private Button? _button;

    public Button Button => _button ??= Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => Button.Clicked -= Button_OnClick;

    private void Button_OnClick() => Edit().Forget();

    private async Task Edit()
    {
        try
        {
            var name = consumableType.ToString();
            var text = await UIManager.AddPopup<InputPopup>().OpenAndWaitClose(
                $"Set {name}", InputContent.Integer, defaultValue: ConsumablesManager<Consumable>.GetAmountStr(consumableType),
                placeholderText: $"{name} amount");
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                ConsumablesManager<Consumable>.SetAmount(consumableType, amount);
        }
        catch (Exception)
        {
            // A tester's cancel or an amount that the inventory refuses: nothing to do.
        }
    }
}

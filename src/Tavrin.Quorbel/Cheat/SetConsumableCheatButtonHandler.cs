namespace Tavrin.Quorbel;

/// <summary>A tester's button that sets the amount of one consumable. A refused or cancelled entry changes nothing, silently.</summary>
public sealed class SetConsumableCheatButtonHandler : InputCheatButtonHandler
{
    public Consumable consumableType;

    protected override string Title => $"Set {consumableType}";

    protected override string Placeholder => $"{consumableType} amount";

    protected override int CurrentValue => ConsumablesManager<Consumable>.GetAmount(consumableType);

    protected override void Apply(int value) => ConsumablesManager<Consumable>.SetAmount(consumableType, value);
}

namespace Tavrin.Common;

/// <summary>Sets the player's cumulated XP, which the levels hold to their range.</summary>
public class SetXPCheatButtonHandler : InputCheatButtonHandler
{
    protected override string Title => "Set Cumulated XP";

    protected override string Placeholder => "XP amount";

    protected override int CurrentValue => PlayerProgressionManager.Xp;

    protected override void Apply(int value) => PlayerProgressionManager.Xp = value;
}

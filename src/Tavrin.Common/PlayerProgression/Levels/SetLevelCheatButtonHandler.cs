namespace Tavrin.Common;

/// <summary>Puts the player at the start of a level, and counts the rewards up to it as given.</summary>
public class SetLevelCheatButtonHandler : InputCheatButtonHandler
{
    protected override string Title => "Set Level";

    protected override string Placeholder => "Level #";

    protected override int CurrentValue => PlayerProgressionManager.Level;

    protected override void Apply(int value)
    {
        PlayerProgressionManager.Xp = PlayerProgressionManager.Instance.GetPlayerProgressionAtLevel(value).Xp;
        PlayerProgressionManager.LastLevelRewarded = value;
    }
}

/*
 * Plugs the score target into the base handler, which passes the entered number to Write.
 */
namespace Tavrin.Quorbel;

/// <summary>Sets the score target of the running game.</summary>
public sealed class SetScoreToReachCheatButtonHandler : GameRuleCheatButtonHandler
{
    protected override string Title => "Set Game Score To Reach";

    protected override string Placeholder => "Game Score To Reach";

    protected override string NoScreenError => "GameScreen not found. We can't update Game Score To Reach with cheat.";

    protected override string NoRuleError => "GameRule not found. We can't update Game Score To Reach with cheat.";

    /// <summary>
    /// The base class relies on CanAsk having found both a screen and a rule before it calls this.
    /// </summary>
    protected override int Read(GameRule gameRule) => gameRule.ScoreToReach;

    protected override void Write(GameRule gameRule, int value) => gameRule.ScoreToReach = value;
}

/*
 * Plugs the word allowance into the base handler, which takes its current value from Read.
 */
namespace Tavrin.Quorbel;

/// <summary>Sets how many words the player may use in the running game.</summary>
public sealed class SetNWordToReachScoreCheatButtonHandler : GameRuleCheatButtonHandler
{
    protected override string Title => "Set Number Of Words To Reach Score";

    protected override string Placeholder => "Number Of Words To Reach Score";

    protected override string NoScreenError => "GameScreen not found. We can't update Number Of Words To Reach Score with cheat.";

    protected override string NoRuleError => "GameRule not found. We can't update Number Of Words To Reach Score with cheat.";

    protected override int Read(GameRule gameRule) => gameRule.NWordToReachScore;

    /// <summary>
    /// The base class looks up the rule only when this runs, so after a wait for validation it may
    /// differ from the one Read saw.
    /// </summary>
    protected override void Write(GameRule gameRule, int value) => gameRule.NWordToReachScore = value;
}

/*
 * Does for the Y of the rule's grid size what the columns button does for X.
 */
namespace Tavrin.Quorbel;

/// <summary>Sets the number of rows: the grid's second size, drawn top to bottom.</summary>
public sealed class SetNGridRowsCheatButtonHandler : GameRuleCheatButtonHandler
{
    protected override string Title => "Set Letters Rows Number";

    protected override string Placeholder => "Letters Grid Rows Number";

    protected override string NoScreenError => "GameScreen not found. We can't update NGridRows with cheat.";

    protected override string NoRuleError => "GameRule not found. We can't update NGridRows with cheat.";

    protected override int Read(GameRule gameRule) => gameRule.GridSize.Y;

    /// <summary>
    /// X is copied from the size held at the time of writing, so a column count set since the popup
    /// opened is kept.
    /// </summary>
    protected override void Write(GameRule gameRule, int value) => gameRule.GridSize = gameRule.GridSize with { Y = value };
}

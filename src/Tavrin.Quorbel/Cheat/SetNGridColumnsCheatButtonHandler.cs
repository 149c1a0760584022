/*
 * Feeds the X of the rule's grid size to the base handler and writes the entered number back.
 */
namespace Tavrin.Quorbel;

/// <summary>Sets the number of columns: the grid's first size, drawn left to right.</summary>
public sealed class SetNGridColumnsCheatButtonHandler : GameRuleCheatButtonHandler
{
    protected override string Title => "Set Letters Columns Number";

    protected override string Placeholder => "Letters Grid Columns Number";

    protected override string NoScreenError => "GameScreen not found. We can't update NGridColumns with cheat.";

    protected override string NoRuleError => "GameRule not found. We can't update NGridColumns with cheat.";

    protected override int Read(GameRule gameRule) => gameRule.GridSize.X;

    /// <summary>
    /// The size is replaced by a changed copy, so Y survives: 7 entered on a 5 by 6 grid gives 7 by
    /// 6.
    /// </summary>
    protected override void Write(GameRule gameRule, int value) => gameRule.GridSize = gameRule.GridSize with { X = value };
}

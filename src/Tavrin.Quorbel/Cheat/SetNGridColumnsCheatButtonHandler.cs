namespace Tavrin.Quorbel;

/// <summary>Sets the number of columns: the grid's first size, drawn left to right.</summary>
public sealed class SetNGridColumnsCheatButtonHandler : GameRuleCheatButtonHandler
{
    protected override string Title => "Set Letters Columns Number";

    protected override string Placeholder => "Letters Grid Columns Number";

    protected override string ValueName => "NGridColumns";

    protected override int Read(GameRule gameRule) => gameRule.GridSize.X;

    protected override void Write(GameRule gameRule, int value) => gameRule.GridSize = gameRule.GridSize with { X = value };
}

namespace Tavrin.Quorbel;

// No list of the selection is kept: it is the selected cells, in the order of their stamps. They need not be neighbours.
public sealed partial class GameRule
{
    /// <summary>The selected cells in the order of selection. False, with an empty list, only when there is no grid.</summary>
    public bool TryGetSelectedLetters(out List<LetterRef> selected)
    {
        var hasGrid = HasGridElseLog();
        selected = hasGrid ? [.. Cells.Where(cell => cell.IsSelected).OrderBy(cell => cell.IsSelectedLastUpdateDateTime)] : [];
        return hasGrid;
    }

    public string GetWordFromSelectedLetters() => TryGetSelectedLetters(out var selected) ? Spell(selected) : "";

    /// <summary>Unselects the cells that were selected later than this one, which itself stays as it is.</summary>
    public void UnselectAllLetterRefsAfterThisOne(LetterRef letterRef, out List<LetterRef> unselected)
    {
        var stamp = letterRef.IsSelectedLastUpdateDateTime;
        unselected = HasGridElseLog()
            ? [.. Cells.Where(cell => cell.IsSelected && cell.IsSelectedLastUpdateDateTime > stamp)]
            : [];
        foreach (var cell in unselected)
            cell.IsSelected = false;
    }

    public void MarkAllSelectedLetterRefsAsUnselected()
    {
        foreach (var cell in Cells)
            cell.IsSelected = false;
    }

    public void MarkLetterRefAsSelected(LetterRef letterRef, bool isSelected) => letterRef.IsSelected = isSelected;

    private static string Spell(List<LetterRef> cells, string separator = "") =>
        string.Join(separator, cells.Select(cell => cell.Letter));
}

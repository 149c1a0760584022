namespace Tavrin.Quorbel;

// A board on which no word of the list can be spelled leaves the player nothing to do but change the language. A remote grid
// size or letter table that deals one, at the start or after a word, gives way to the shipped value for as long as it stays
// in force; on the shipped values, the letters are drawn again a few times at most. The board of a new language is judged
// once that language's list is in.
public sealed partial class GameRule
{
    private const int MostDrawsForAWord = 20;

    // Whether the grid's size is the remote value in force, which may yet give way, rather than the shipped or a tester's.
    private bool isRemoteGridSize;

    /// <summary>Whether some word of the list can be spelled from the board's letters, in any order.</summary>
    /// <remarks>A board too small for any word, which only a tester's size gives, counts as one on which a word can be played.</remarks>
    public bool CanAWordBePlayed() => _letterRefsInGrid is { Length: < FewestPlayableCells }
        || ValidWordsListLoader.Instance.CanSpellAWord(Cells.Select(cell => cell.Letter));

    /// <summary>
    /// Deals a board of the shipped size in the place of one of a remote size on which no word can be spelled, and the size
    /// gives way for as long as it stays in force. The game screen calls it once the tiles of a word have turned, since the
    /// letters that follow a word are drawn with the cells that the word leaves.
    /// </summary>
    public void GiveWayIfNoWordCanBePlayed()
    {
        if (!isRemoteGridSize || _letterRefsInGrid is null || CanAWordBePlayed())
            return;
        PlayableRemoteValue.Refuse(GridSizeKey);
        GridSize = ReadGridSizeInForce().Size;
    }

    /// <summary>
    /// Deals the board again, as a new game would be dealt, if no word can be spelled on it; the score stays. The game screen
    /// calls it when the list of a new language comes in, which judges a board dealt before it for the first time.
    /// </summary>
    /// <returns>Whether a new board was dealt.</returns>
    public bool DealAgainIfNoWordCanBePlayed()
    {
        if (_letterRefsInGrid is null || CanAWordBePlayed())
            return false;
        DealUntilAWordCanBePlayed(_gridSize);
        return true;
    }

    private void Deal(Vector2Int size)
    {
        BuildUpGridModel(size);
        DealUntilAWordCanBePlayed(size);
    }

    private void DealUntilAWordCanBePlayed(Vector2Int size)
    {
        for (var draws = 1; !CanAWordBePlayed(); draws++)
        {
            if (isRemoteGridSize)
            {
                PlayableRemoteValue.Refuse(GridSizeKey);
                (size, isRemoteGridSize) = ReadGridSizeInForce();
                size = Vet(size);
            }
            else if (!WeightedLettersLoader.GiveWayToShippedTable() && draws >= MostDrawsForAWord)
            {
                LogNoWord(draws);
                return;
            }
            BuildUpGridModel(size);
        }
    }

    // The cells of the word take new letters; a remote grid size that leaves no word is left to give way once they have turned.
    private void ReplaceWithAWordLeft(List<LetterRef> cells)
    {
        var oldLetters = cells.ConvertAll(cell => cell.Letter);
        ReplaceWantedLettersInGrid(cells, oldLetters);
        for (var draws = 1; !isRemoteGridSize && !CanAWordBePlayed(); draws++)
        {
            if (!WeightedLettersLoader.GiveWayToShippedTable() && draws >= MostDrawsForAWord)
            {
                LogNoWord(draws);
                return;
            }
            ReplaceWantedLettersInGrid(cells, oldLetters);
        }
    }

    private void LogNoWord(int draws) => Log.Error(FormattableString.Invariant(
        $"No word can be spelled on the {_gridSize.X} by {_gridSize.Y} board after {draws} draws of the shipped letters. ")
        + "Action: ship a letter table and a grid size on which words can be spelled.");
}

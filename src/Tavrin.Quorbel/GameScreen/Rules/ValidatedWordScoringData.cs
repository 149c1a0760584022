namespace Tavrin.Quorbel;

/// <summary>What a valid word did. The lists hold the grid's own cells, already changed.</summary>
/// <param name="Word">The word, in the case of the cells' letters.</param>
/// <param name="LetterRefsLetterToUpdate">The cells that got a new letter, in selection order.</param>
/// <param name="LetterRefsComboToUpdate">The cells whose multiplier grew, in the order in which they were chosen.</param>
/// <param name="WordScore">The word's length squared.</param>
/// <param name="WordScoreWithComboMultipliers">What was added to the total.</param>
public readonly record struct ValidatedWordScoringData(
    string Word,
    List<LetterRef> LetterRefsLetterToUpdate,
    List<LetterRef> LetterRefsComboToUpdate,
    int WordScore,
    int WordScoreWithComboMultipliers);

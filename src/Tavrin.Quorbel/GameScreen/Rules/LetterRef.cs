namespace Tavrin.Quorbel;

/// <summary>One cell of the grid. Each write of its selection or multiplier is stamped, changed or not.</summary>
public sealed class LetterRef
{
    private static DateTime lastStamp;

    private int _comboMultiplier = 1;
    private bool _isSelected;

    public char Letter { get; set; }

    public GridPosition PositionInGrid { get; init; }

    public DateTime IsSelectedLastUpdateDateTime { get; private set; }

    public DateTime ComboMultiplierLastUpdateDateTime { get; private set; }

    public int ComboMultiplier
    {
        get => _comboMultiplier;
        set => (_comboMultiplier, ComboMultiplierLastUpdateDateTime) = (value, NextStamp());
    }

    /// <summary>Whether the cell is part of the current word.</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set => (_isSelected, IsSelectedLastUpdateDateTime) = (value, NextStamp());
    }

    // The word's order rests on these stamps, and the clock can stand still or step back between two taps.
    private static DateTime NextStamp()
    {
        var now = Clock.Now.LocalDateTime;
        return lastStamp = now > lastStamp ? now : lastStamp.AddTicks(1);
    }
}

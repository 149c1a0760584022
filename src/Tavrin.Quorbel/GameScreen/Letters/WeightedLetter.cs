namespace Tavrin.Quorbel;

/// <summary>A letter, and how often it is drawn relative to the others of its table.</summary>
public readonly record struct WeightedLetter(char Letter, float Weight)
{
    public override string ToString() => FormattableString.Invariant($"{Letter} ({Weight})");
}

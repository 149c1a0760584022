namespace Tavrin.Services;

/// <summary>What the mediation service tells of one ad it served.</summary>
/// <param name="Revenue">In US dollars, for this one impression.</param>
public sealed record AdwellAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string? Placement, double Revenue)
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"{AdFormat} of {AdUnitIdentifier} from {NetworkName}, placement {Placement ?? "none"}, revenue {Revenue}");
}

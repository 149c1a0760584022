namespace Tavrin.Common;

/// <summary>Styles a wheel from a list of styles set on the node.</summary>
public class WheelStyliser : AWheelStyliser
{
    public UIAnnulusSectorWheel? wheel;
    public WheelSectorStyle[] _sectorStyles = [];

    public override UIAnnulusSectorWheel Wheel =>
        wheel ?? throw new InvalidOperationException($"The styliser \"{Name}\" has no wheel. Action: set it.");

    public override IReadOnlyList<WheelSectorStyle> SectorStyles => _sectorStyles;
}

namespace Tavrin.Common;

/// <summary>Gives a wheel one sector per style, each with the style's colour and icon.</summary>
public abstract class AWheelStyliser : SceneScript, IStyliser
{
    public abstract UIAnnulusSectorWheel Wheel { get; }

    public abstract IReadOnlyList<WheelSectorStyle> SectorStyles { get; }

    /// <summary>Marks the picked sector. A styliser that serves a selection screen must override it.</summary>
    public virtual void ApplyStyleForSelectedChallenge(int selectedIndex) =>
        throw new NotImplementedException($"{GetType().Name} cannot mark a picked sector.");

    public virtual void ApplyStyle()
    {
        var styles = SectorStyles;
        Wheel.NSector = styles.Count;
        for (var i = 0; i < styles.Count; i++)
        {
            var sector = Wheel.GetSectorAt(i);
            sector.Color = styles[i].color;
            if (sector.Node.FindBelow<Image>(includeInactive: true) is { } icon)
                icon.Sprite = styles[i].iconSprite;
        }
    }
}

namespace Tavrin.Common;

/// <summary>
/// Grows the icon of the sector under a turning arrow and tints the sector towards a colour, the more the nearer the
/// arrow is to the sector's middle. It works only on frames in which the arrow has turned.
/// </summary>
public class WheelArrowSectorIconEffect : SceneScript, IInitializable, IActivable, IResetable
{
    private const float SameRotation = 0.999999f;

    public UIAnnulusSectorWheel? wheel;
    public SceneNode? arrow;

    /// <summary>The icon's scale away from a sector, and at its middle.</summary>
    public Range scaleRange = new(1f, 1.2f);

    public AnimationCurve scaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Where the effect ends and where it is whole, as shares of half a sector's span from its middle.</summary>
    public Range scaleFromSectorArea = new(0f, 1f);

    public AnimationCurve colorCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
    public Color selectColor = Color.White;

    private readonly List<Color> sectorIndexesToInitialColors = new(10);
    private Quaternion cachedRotation = new(0f, 0f, 0f, 0f);

    public InitializationState InitializationState { get; private set; }

    public bool IsActive
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Records each sector's colour as the one to tint from and shows the arrow's place, the first time only.</summary>
    public void Initialize()
    {
        if (InitializationState != InitializationState.None)
            return;
        InitializationState = InitializationState.IsInitializing;
        RecordInitialColors();
        UpdateSectors();
        InitializationState = InitializationState.Initialized;
    }

    /// <summary>Forgets the recorded colours, so that the next update records them again. Nothing changes on screen.</summary>
    public void Reset()
    {
        sectorIndexesToInitialColors.Clear();
        InitializationState = InitializationState.None;
    }

    protected override void OnUpdate()
    {
        if (!arrow.IsAlive || Quaternion.Dot(arrow.LocalRotation, cachedRotation) > SameRotation)
            return;
        Initialize();
        UpdateSectors();
        cachedRotation = arrow.LocalRotation;
    }

    /// <summary>The angle between two rotations, in degrees.</summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > SameRotation ? 0f : 2f * MathF.Acos(dot) * Scalar.RadiansToDegrees;
    }

    // The wheel may have gained sectors since the colours were recorded, as a restyle does.
    private void RecordInitialColors()
    {
        for (var i = sectorIndexesToInitialColors.Count; i < (wheel?.NSector ?? 0); i++)
            sectorIndexesToInitialColors.Add(wheel!.GetSectorAt(i).Color);
    }

    private void UpdateSectors()
    {
        if (wheel is not { NSector: > 0 } || !arrow.IsAlive)
            return;
        RecordInitialColors();

        var half = wheel.GetSectorAt(0).Angle / 2f;
        var (edge, middle) = (half * scaleFromSectorArea.end, half * scaleFromSectorArea.start);
        for (var i = 0; i < wheel.NSector; i++)
        {
            var sector = wheel.GetSectorAt(i);
            var distance = AngleBetween(sector.Node.LocalRotation, arrow.LocalRotation);
            var t = edge == middle ? 0f : Scalar.Clamp01((distance - edge) / (middle - edge));
            var initial = sectorIndexesToInitialColors[i];
            sector.Color = ColorTools.RemapClampedWithCurve(t, 0f, 1f, initial, selectColor, colorCurve);
            if (sector.Node.Children is [var icon, ..])
                icon.LocalScale = new Vector3(MathTools.RemapClampedWithCurve(t, new Range(0f, 1f), scaleRange, scaleCurve));
        }
    }
}

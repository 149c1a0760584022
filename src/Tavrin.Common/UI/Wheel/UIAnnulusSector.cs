namespace Tavrin.Common;

/// <summary>
/// One sector of a ring, centred on the frame's pivot: its outer radius is half the frame's height, its inner one
/// <see cref="InnerOffset"/>. The pointer hits exactly that shape.
/// </summary>
/// <remarks>
/// The outer edge is a chain of chords, one per <see cref="MaxSegment"/> of arc. The texture runs from the start edge to
/// the end edge and from the inside out, whatever part of it a sprite would cover.
/// </remarks>
public class UIAnnulusSector : MeshGraphic
{
    [Stored] private Sprite? _activeSprite;
    [Stored] private float _angle = 10f;
    [Stored] private float _angleOffset;
    [Stored] private float _maxSegment = 60f;
    [Stored] private float _innerOffset;
    [Stored] private float _uvInnerFactor = 1f;

    public Sprite? ActiveSprite
    {
        get => _activeSprite;
        set
        {
            if (ReferenceEquals(_activeSprite, value))
                return;
            _activeSprite = value;
            MarkChanged();
        }
    }

    /// <summary>The span, in degrees.</summary>
    public float Angle { get => _angle; set => Change(ref _angle, value); }

    /// <summary>The direction of the sector's middle, in degrees anticlockwise from the local X axis.</summary>
    public float AngleOffset { get => _angleOffset; set => Change(ref _angleOffset, value); }

    /// <summary>The longest chord of the outer edge, in pixels. A sector shorter than one chord is not drawn.</summary>
    public float MaxSegment { get => _maxSegment; set => Change(ref _maxSegment, value); }

    /// <summary>The radius of the hole.</summary>
    public float InnerOffset { get => _innerOffset; set => Change(ref _innerOffset, MathF.Max(value, 0f)); }

    /// <summary>How much of the texture's width the inner edge spans, from its middle: 1 as much as the outer edge.</summary>
    public float UvInnerFactor { get => _uvInnerFactor; set => Change(ref _uvInnerFactor, Scalar.Clamp01(value)); }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    public override bool HitTest(Vector2 screenPoint, Camera camera)
    {
        if (!Frame.TryScreenToLocal(screenPoint, camera, out var point))
            return false;
        var (distanceSquared, radius) = (point.LengthSquared(), Frame.Rect.Width / 2f);
        if (distanceSquared > radius * radius || distanceSquared < InnerOffset * InnerOffset)
            return false;

        var (sin, cos) = MathF.SinCos(AngleOffset * Scalar.DegreesToRadians);
        var middle = new Vector2(cos, sin);
        var lengths = point.Length() * middle.Length();
        var degrees = lengths < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector2.Dot(point, middle) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
        return degrees <= Angle / 2f;
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        var radius = Frame.Rect.Height / 2f;
        var arc = 2f * MathF.PI * radius / 360f * Angle;
        var quotient = arc / MaxSegment;

        // A chord of no length gives no finite count, and so no mesh.
        var count = float.IsFinite(quotient) ? (int)MathF.Floor(quotient) : 0;
        if (count < 1)
            return;

        var start = (AngleOffset - Angle / 2f) * Scalar.DegreesToRadians;
        var step = Angle * Scalar.DegreesToRadians / count;
        var (inner, k) = (InnerOffset, UvInnerFactor);
        for (var i = 1; i <= count; i++)
        {
            var (from, to) = (start + (i - 1) * step, start + i * step);
            var (u0, u1) = (Scalar.Clamp01((i - 1f) / count), Scalar.Clamp01((float)i / count));
            var (outerStart, outerEnd) = (At(radius, from), At(radius, to));
            var innerStart = mesh.AddVertex(At(inner, from), Color, new Vector2(k * u0 + (1f - k) / 2f, 0f));
            var outerStartIndex = mesh.AddVertex(outerStart, Color, new Vector2(u0, 1f));
            var middle = mesh.AddVertex((outerStart + outerEnd) / 2f, Color, new Vector2((u0 + u1) / 2f, 1f));
            var outerEndIndex = mesh.AddVertex(outerEnd, Color, new Vector2(u1, 1f));
            var innerEnd = mesh.AddVertex(At(inner, to), Color, new Vector2(k * u1 + (1f - k) / 2f, 0f));
            mesh.AddTriangle(innerStart, innerEnd, middle);
            mesh.AddTriangle(innerStart, outerStartIndex, middle);
            mesh.AddTriangle(innerEnd, outerEndIndex, middle);
        }

        static Vector2 At(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}

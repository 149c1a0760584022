namespace Tavrin.Engine;

/// <summary>Looks along its node's +Z. The Z of a screen or viewport point is its distance in front of the camera.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    /// <summary>The camera that the scene is drawn through: the oldest running one.</summary>
    public static Camera? Main => Live.Count > 0 ? Live[0] : null;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 100f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the display that the camera draws into, as fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public Rect PixelRect => new(Viewport.Min * Display.Size, Viewport.Size * Display.Size);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix4 ViewToWorld => Matrix4.Compose(Node.Position, Node.Rotation, Vector3.One);

    public Matrix4 WorldToView => ViewToWorld.Inverse;

    /// <summary>Takes view space to clip space, where the near plane is at depth -1 and the far plane at +1.</summary>
    public Matrix4 Projection
    {
        get
        {
            var half = ViewSizeAt(1f) / 2f;
            var depth = FarPlane - NearPlane;
            var matrix = new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y };
            return new Matrix4(IsOrthographic
                ? matrix with { M33 = 2f / depth, M43 = -(FarPlane + NearPlane) / depth, M44 = 1f }
                : matrix with { M33 = (FarPlane + NearPlane) / depth, M43 = -2f * FarPlane * NearPlane / depth, M34 = 1f });
        }
    }

    /// <summary>The width and height, in world units, of what the camera sees at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var height = 2f * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2f * Scalar.DegreesToRadians));
        return new Vector2(height * Aspect, height);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        ViewToWorld.TransformPoint(((point.XY - new Vector2(0.5f)) * ViewSizeAt(point.Z)).WithZ(point.Z));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var inView = WorldToView.TransformPoint(point);
        return (inView.XY / ViewSizeAt(inView.Z) + new Vector2(0.5f)).WithZ(inView.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(((point.XY - PixelRect.Min) / PixelRect.Size).WithZ(point.Z));

    public Vector3 WorldToScreen(Vector3 point)
    {
        var inViewport = WorldToViewport(point);
        return (PixelRect.Min + inViewport.XY * PixelRect.Size).WithZ(inViewport.Z);
    }

    /// <summary>The ray through a pixel, from the near plane, with a unit direction.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var near = ScreenToWorld(point.WithZ(NearPlane));
        return new Ray(near, (ScreenToWorld(point.WithZ(FarPlane)) - near).Normalized);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}

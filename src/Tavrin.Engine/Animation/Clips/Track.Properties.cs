namespace Tavrin.Engine;

public abstract partial class Track
{
    private static readonly AnimatedProperty LocalPosition =
        AnimatedProperty.Of(nameof(LocalPosition), (SceneNode node) => node.LocalPosition, (node, value) => node.LocalPosition = value);

    private static readonly AnimatedProperty LocalScale =
        AnimatedProperty.Of(nameof(LocalScale), (SceneNode node) => node.LocalScale, (node, value) => node.LocalScale = value);

    private static readonly AnimatedProperty LocalRotation = AnimatedProperty.Of(
        nameof(LocalRotation),
        (SceneNode node) => Pose.NearestTurn(node.LocalRotation.EulerAngles.AsVector4(), Vector4.Zero).AsVector3(),
        (node, value) => node.LocalRotation = Quaternion.Euler(value)) with
    { IsAngles = true };

    private static readonly AnimatedProperty FramePosition = AnimatedProperty.Of(
        nameof(UIFrame.AnchoredPosition), (UIFrame frame) => frame.AnchoredPosition, (frame, value) => frame.AnchoredPosition = value);

    /// <summary>Any float, vector, colour or bool of a component. Tracks with the same name blend into each other.</summary>
    public static Track<T> Of<TOwner, T>(string propertyName, Func<TOwner, T> read, Action<TOwner, T> write, string path = "")
        where TOwner : EngineObject where T : struct => new(path, AnimatedProperty.Of(propertyName, read, write));

    /// <summary>The local position.</summary>
    public static Track<Vector3> Position(string path = "") => new(path, LocalPosition);

    public static Track<Vector2> AnchoredPosition(string path = "") => new(path, FramePosition);

    /// <summary>The anchored position as an offset from its rest value, so that the clip need not know the layout.</summary>
    public static Track<Vector2> Shift(string path = "") => new(path, FramePosition, restShare: Vector4.One);

    public static Track<Vector2> SizeDelta(string path = "") =>
        Of(nameof(SizeDelta), (UIFrame frame) => frame.SizeDelta, (frame, value) => frame.SizeDelta = value, path);

    /// <summary>The local Euler angles, in degrees. They may run past a full turn.</summary>
    public static Track<Vector3> Rotation(string path = "") => new(path, LocalRotation);

    /// <summary>The angle about Z alone: anticlockwise on screen, in degrees.</summary>
    public static Track<float> Tilt(string path = "") =>
        new(path, LocalRotation, degrees => Vector4.UnitZ * degrees, restShare: Vector4.One - Vector4.UnitZ);

    /// <summary>The local scale, the same on every axis.</summary>
    public static Track<float> Scale(string path = "") => new(path, LocalScale);

    /// <summary>The local scale, axis by axis.</summary>
    public static Track<Vector3> Stretch(string path = "") => new(path, LocalScale);

    /// <summary>Whether a descendant is active.</summary>
    public static Track<bool> Active(string path) =>
        Of(nameof(SceneNode.IsActive), (SceneNode node) => node.IsActive, (node, value) => node.IsActive = value, path);
}

namespace Tavrin.Engine;

public abstract partial class Track
{
    private static readonly AnimatedProperty LocalPosition = AnimatedProperty.Of(
        nameof(LocalPosition), (SceneNode node) => node.LocalPosition, (node, value) => node.LocalPosition = value);

    private static readonly AnimatedProperty LocalScale =
        AnimatedProperty.Of(nameof(LocalScale), (SceneNode node) => node.LocalScale, (node, value) => node.LocalScale = value);

    private static readonly AnimatedProperty LocalRotation = AnimatedProperty.Of(
        nameof(LocalRotation),
        (SceneNode node) => Pose.NearestTurn(node.LocalRotation.EulerAngles.AsVector4(), Vector4.Zero).AsVector3(),
        (node, value) => node.LocalRotation = Quaternion.Euler(value)) with
    { IsAngles = true };

    private static readonly AnimatedProperty FramePosition = AnimatedProperty.Of(
        nameof(UIFrame.AnchoredPosition),
        (UIFrame frame) => frame.AnchoredPosition,
        (frame, value) => frame.AnchoredPosition = value);

    private static readonly AnimatedProperty GraphicColor =
        AnimatedProperty.Of(nameof(Graphic.Color), (Graphic graphic) => graphic.Color, (graphic, value) => graphic.Color = value);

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

    /// <summary>Whether a descendant is active.</summary>
    public static Track<bool> Active(string path) =>
        Of(nameof(SceneNode.IsActive), (SceneNode node) => node.IsActive, (node, value) => node.IsActive = value, path);

    /// <summary>The alpha of the node's <see cref="CanvasGroup"/>, which fades everything under it.</summary>
    public static Track<float> Alpha(string path = "") =>
        Of(nameof(Alpha), (CanvasGroup group) => group.Alpha, (group, value) => group.Alpha = value, path);

    /// <summary>The colour of the node's image or label.</summary>
    public static Track<Color> Color(string path = "") => new(path, GraphicColor);

    /// <summary>The alpha alone of the node's image or label.</summary>
    public static Track<float> Opacity(string path = "") =>
        new(path, GraphicColor, alpha => Vector4.UnitW * alpha, restShare: Vector4.One - Vector4.UnitW);

    public static Track<float> FillAmount(string path = "") =>
        Of(nameof(FillAmount), (Image image) => image.FillAmount, (image, value) => image.FillAmount = value, path);

    /// <summary>The tint of the node's <see cref="MeshRenderer"/>.</summary>
    public static Track<Color> Tint(string path = "") =>
        Of(nameof(Tint), (MeshRenderer mesh) => mesh.Tint, (mesh, value) => mesh.Tint = value, path);
}

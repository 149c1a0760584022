namespace Tavrin.Common;

public enum GradientType
{
    LINEAR,
    RADIAL,
}

/// <summary>Fills a perspective camera's view with a wavy gradient, through the mesh filter on its node.</summary>
public sealed partial class GradientBackground : SceneScript
{
    private const float FarPlaneGap = 0.001f;

    public Camera camera = null!;
    public Gradient? gradient;
    public ColorPalette? colorPalette;

    /// <summary>How far the waves push the edges between colours.</summary>
    public float strength = 1f;

    /// <summary>The waves' amplitude at the far end of the gradient; at the near end it is 1 minus this.</summary>
    public float offset;

    /// <summary>From 0 to 1: how far the amplitude is evened out towards that of the near end.</summary>
    public float distanceCoeff;

    public int nWave = 6;
    public int seed = 1337;

    [Stored] private GradientType _gradientType;
    [Stored] private bool _reverseGradient;
    [Stored] private bool _useColorPalette;
    [Stored] private bool _isFixed;
    [Stored] private float _angle;
    [Stored] private int _nCircleDivision = 12;
    [Stored] private int _nPlaneDivision = 12;

    private MeshFilter? meshFilter;
    private Mesh? generated;

    public GradientType GradientType { get => _gradientType; set => Change(ref _gradientType, value); }

    public bool ReverseGradient { get => _reverseGradient; set => Change(ref _reverseGradient, value); }

    /// <summary>Flat bands instead of blended colours.</summary>
    public bool IsFixed { get => _isFixed; set => Change(ref _isFixed, value); }

    /// <summary>Degrees about the view's axis. At 0 a linear gradient runs from the top of the view to the bottom.</summary>
    public float Angle { get => _angle; set => Change(ref _angle, value); }

    public int NCircleDivision { get => _nCircleDivision; set => Change(ref _nCircleDivision, value); }

    public int NPlaneDivision { get => _nPlaneDivision; init => _nPlaneDivision = value; }

    /// <summary>Takes the colours from <see cref="colorPalette"/> rather than from <see cref="gradient"/>.</summary>
    public bool UseColorPalette { get => _useColorPalette; init => _useColorPalette = value; }

    /// <summary>Builds the mesh anew. With no colour, or fewer than two divisions, there is no mesh.</summary>
    public void Generate()
    {
        if (!meshFilter.IsAlive)
            return;
        var keys = GenerateColorKeys();
        MeshDefinition? definition = keys.Length == 0 ? null : _gradientType switch
        {
            GradientType.LINEAR when _nPlaneDivision >= 2 => _isFixed ? GenerateLinearFixedGradient(keys) : GenerateLinearBlendGradient(keys),
            GradientType.RADIAL when _nCircleDivision >= 2 => _isFixed ? GenerateRadialFixedGradient(keys) : GenerateRadialBlendGradient(keys),
            _ => null,
        };
        generated?.Destroy();
        meshFilter.Mesh = generated = definition?.GenerateMesh();
    }

    /// <summary>The source's colours, with the first repeated at time 0 and the last at time 1; none for an empty source.</summary>
    public GradientKey[] GenerateColorKeys()
    {
        var source = _useColorPalette
            ? colorPalette?.colors.Select((color, i) => new GradientKey(color, (float)i / colorPalette.NColor)).ToArray()
            : gradient?.ColorKeys.ToArray();
        if (source is null or [])
            return [];
        GradientKey[] keys = _reverseGradient ? [.. source.Select((key, i) => key with { Color = source[^(i + 1)].Color })] : source;
        return [keys[0] with { Time = 0f }, .. keys, keys[^1] with { Time = 1f }];
    }

    /// <summary>Places, turns and scales the node so that the mesh covers the view.</summary>
    public void UpdateTransform()
    {
        if (_gradientType == GradientType.LINEAR)
            UpdateLinearTransform();
        else if (_gradientType == GradientType.RADIAL)
            UpdateRadialTransform();
    }

    protected override void OnCreate()
    {
        meshFilter = Node.Get<MeshFilter>();
        Generate();
        UpdateTransform();
    }

    protected override void OnEnable() => colorPalette?.OnChanged += ColorPalette_OnChanged;

    protected override void OnDisable() => colorPalette?.OnChanged -= ColorPalette_OnChanged;

    protected override void OnLateUpdate()
    {
        // The bands' edges are drawn as finely as the view's pixels need.
        if (_isFixed && _gradientType == GradientType.LINEAR && generated is not null && PixelsAlongGradient() != outlinedFor)
            Generate();
        UpdateTransform();
    }

    protected override void OnDestroy() => generated?.Destroy();

    private void ColorPalette_OnChanged(ColorPalette sender) => Generate();

    private void UpdateLinearTransform()
    {
        var view = camera.ViewSizeAt(camera.FarPlane);
        var (sin, cos) = MathF.SinCos(_angle * Scalar.DegreesToRadians);
        var (across, along) = (MathF.Abs(cos), MathF.Abs(sin));
        UpdatePositionAndRotation();
        Node.LocalScale = new Vector3(view.X * across + view.Y * along, 1f, view.X * along + view.Y * across);
    }

    private void UpdateRadialTransform()
    {
        // The disc is a polygon: its sides, not its corners, must clear the corners of the view.
        var diameter = camera.ViewSizeAt(camera.FarPlane).Length() / MathF.Cos(MathF.PI / Math.Max(_nCircleDivision, 3));
        UpdatePositionAndRotation();
        Node.LocalScale = new Vector3(diameter, 1f, diameter);
    }

    private void UpdatePositionAndRotation()
    {
        var eye = camera.Node.Rotation;
        Node.Position = camera.ViewToWorld.TransformPoint(Vector3.Forward * (camera.FarPlane - FarPlaneGap));
        Node.Rotation = Quaternion.LookRotation(eye * Vector3.Forward, eye * Vector3.Down)
            * Quaternion.AngleAxis(-90f, Vector3.Right)
            * Quaternion.AngleAxis(_angle, Vector3.Up);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (meshFilter is null)
            return;
        Generate();
        UpdateTransform();
    }
}

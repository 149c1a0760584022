namespace Tavrin.Common;

/// <summary>
/// Keeps a design rectangle, given in pixels at <see cref="PixelsPerUnit"/>, wholly in view of the camera on its node, at any
/// window shape: it sets the orthographic size, or the field of view so that the zone fits at <see cref="Distance"/>.
/// </summary>
public sealed class SafeZoneHandler : SceneScript
{
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;

    [Stored] private float _width;
    [Stored] private float _height;
    [Stored] private float _distance;
    [Stored] private int _pixelsPerUnit = 100;
    [Stored] private bool _resizeOnScreenResized;
    private Vector2Int screenSize;
    private Camera? _camera;

    public event SafeZoneHandlerEventHandler? OnCameraSizeUpdated;

    public Vector2 Size
    {
        get => new(_width, _height);
        set
        {
            (_width, _height) = (value.X, value.Y);
            UpdateCameraSize();
        }
    }

    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            UpdateCameraSize();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            UpdateCameraSize();
        }
    }

    /// <summary>Where, in front of a perspective camera, the zone must fit. An orthographic one takes no notice.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = value;
            if (!Camera.IsOrthographic)
                UpdateCameraSize();
        }
    }

    public int PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            _pixelsPerUnit = value;
            UpdateCameraSize();
        }
    }

    /// <summary>Whether the camera follows changes of the window's size; the handler is enabled only while it does.</summary>
    public bool ResizeOnScreenResized
    {
        get => _resizeOnScreenResized;
        set
        {
            _resizeOnScreenResized = value;
            Enabled = value;
            if (value)
                UpdateCameraSize();
        }
    }

    public Camera Camera => _camera.IsAlive ? _camera : _camera = Node.Get<Camera>();

    /// <summary>Fits the camera to the zone now, and tells the listeners.</summary>
    public void UpdateCameraSize()
    {
        // A zone without area, or at no distance, would leave the camera with no view at all.
        if (!(_width > 0f && _height > 0f && _pixelsPerUnit > 0) || !Camera.IsOrthographic && !(_distance > 0f))
            return;
        var camera = Camera;
        var ppu = (float)_pixelsPerUnit;
        var aspect = camera.Aspect;
        if (camera.IsOrthographic)
        {
            var size = camera.OrthographicSize;
            var ratioW = 2f * size * aspect / (_width / ppu);
            var ratioH = 2f * size / (_height / ppu);
            camera.OrthographicSize = size / MathF.Min(ratioW, ratioH);
            screenSize = new Vector2Int(Display.Width, Display.Height);
        }
        else
        {
            var height = GetCurrentHeight();
            var least = MathF.Min(height * aspect / _width, height / _height);
            camera.FieldOfView = MathF.Atan(height / least / ppu * 0.5f / _distance) * RadiansToDegrees * 2f;
        }
        OnCameraSizeUpdated?.Invoke(this);
    }

    /// <summary>The height, in world units, that the perspective camera shows at <see cref="Distance"/>.</summary>
    public float GetCurrentHeight() => MathF.Tan(Camera.FieldOfView / 2f * DegreesToRadians) * _distance * 2f;

    protected override void OnStart()
    {
        UpdateCameraSize();
        ResizeOnScreenResized = _resizeOnScreenResized;
    }

    protected override void OnUpdate()
    {
        if (screenSize.X != Display.Width || screenSize.Y != Display.Height)
            UpdateCameraSize();
    }
}

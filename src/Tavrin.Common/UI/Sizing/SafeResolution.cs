/*
 * On each update, derives the node's scale from its depth beyond the plane and the handler's
 * Distance and PixelsPerUnit, overwriting any scale set elsewhere.
 */
namespace Tavrin.Common;

/// <summary>Scales a sprite with its distance from a reference plane, so that it keeps the size it has at the safe zone's distance.</summary>
public sealed class SafeResolution : SceneScript
{
    public SceneNode? _nearestCameraPlane;
    public SafeZoneHandler? _safeZoneHandler;
    public Vector3 scaleMultiplier = Vector3.One;

    private SpriteRenderer? _spriteRenderer;

    private SafeZoneHandler? Handler => _safeZoneHandler.IsAlive ? _safeZoneHandler : _safeZoneHandler = Scene.Find<SafeZoneHandler>();

    private SpriteRenderer? SpriteRenderer => _spriteRenderer.IsAlive ? _spriteRenderer : _spriteRenderer = Node.Find<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (!_nearestCameraPlane.IsAlive || Handler is not { } handler)
            return;
        var forward = _nearestCameraPlane.Rotation * Vector3.Forward;
        var normal = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        // Depth along the plane's forward axis only, so sideways movement changes nothing; it is
        // negative behind the plane.
        var distance = Vector3.Dot(normal, Node.Position) - Vector3.Dot(normal, _nearestCameraPlane.Position);
        var spritePixels = SpriteRenderer?.Sprite?.PixelsPerUnit ?? 100f;
        // At depth 20 with a handler distance of 10, equal pixel densities give 2; a sprite at 200
        // against 100 gives 4.
        var scale = distance / handler.Distance * (spritePixels / handler.PixelsPerUnit);
        Node.LocalScale = scale * scaleMultiplier;
    }
}

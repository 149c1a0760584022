/*
 * Maps the sprite's plane onto the flat canvas by matrix, so draw order, not mesh depth, decides
 * what covers it.
 */
namespace Tavrin.Engine;

/// <summary>Draws a sprite in its node's XY plane, at the sprite's own size.</summary>
public sealed class SpriteRenderer : Drawable, IRenderer
{
    public Sprite? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    public Bounds WorldBounds =>
        (Sprite?.Outline is { } outline ? Bounds.Around([outline.Min.WithZ(0f), outline.Max.WithZ(0f)]) : default)
        .Transformed(Node.LocalToWorld);

    protected override void Draw(IDrawSurface surface, Camera camera)
    {
        var distance = camera.WorldToView.TransformPoint(Node.Position).Z;
        // The canvas ignores depth, so the distance of the node's origin keeps or drops the whole
        // sprite.
        if (!Sprite.IsAlive || distance < camera.NearPlane || distance > camera.FarPlane)
            return;

        var canvas = surface.Canvas;
        // SetMatrix replaces the current matrix, which later flat drawing would otherwise inherit.
        canvas.Save();
        canvas.SetMatrix(camera.CanvasMatrixOf(Node));
        Sprite.Draw(canvas, Sprite.Outline, Tint);
        canvas.Restore();
    }
}

using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>The engine's values as Skia wants them.</summary>
public static class SkiaExtensions
{
    extension(Camera camera)
    {
        /// <summary>Takes the world to the surface's canvas. It holds until the camera or the display changes.</summary>
        public Matrix4 WorldToCanvas
        {
            get
            {
                var area = camera.PixelRect;
                var clipToCanvas = Matrix4.Compose(
                    new Vector3(area.Center.X, Display.Height - area.Center.Y, 0f),
                    Quaternion.Identity,
                    new Vector3(area.Width / 2f, -area.Height / 2f, 1f));
                return clipToCanvas * camera.Projection * camera.WorldToView;
            }
        }

        /// <summary>The canvas matrix under which one draws in a node's XY plane, in its own units and with Y up.</summary>
        public SKMatrix CanvasMatrixOf(SceneNode node) => (camera.WorldToCanvas * node.LocalToWorld).ToSkia();
    }

    /// <summary>What the transform does to the plane Z = 0, perspective included.</summary>
    public static SKMatrix ToSkia(this in Matrix4 matrix)
    {
        // Dividing by w leaves a plane that faces the camera with an affine matrix, which keeps Skia on its fast paths.
        var m = matrix.Columns;
        var w = m.M44 > 1e-6f ? m.M44 : 1f;
        return new SKMatrix(m.M11 / w, m.M21 / w, m.M41 / w, m.M12 / w, m.M22 / w, m.M42 / w, m.M14 / w, m.M24 / w, m.M44 / w);
    }

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The same area in a space where Y is up, so that Skia's "top" is the lower edge.</summary>
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    internal static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}

using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>What a frame is drawn on. Flat drawing and meshes can be mixed freely, and show in the order of the calls.</summary>
public interface IDrawSurface
{
    /// <summary>The canvas for flat drawing, in pixels from the top-left corner. It takes no notice of depth.</summary>
    /// <remarks>Ask for it again after drawing a mesh or reading pixels. Its matrix and clip never apply to meshes.</remarks>
    SKCanvas Canvas { get; }

    /// <summary>Starts a picture of that size, filled with one colour.</summary>
    void BeginFrame(int width, int height, Color background);

    /// <summary>Draws a mesh, hidden wherever an earlier mesh of this frame is nearer.</summary>
    void DrawMesh(Mesh mesh, Material material, Color tint, in Matrix4 localToWorld, Camera camera);

    void EndFrame();

    /// <summary>Copies a part of the last finished frame as four bytes a pixel (red first), from the bottom row up.</summary>
    void ReadPixels(int x, int y, int width, int height, Span<byte> pixels);
}

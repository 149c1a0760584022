using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tavrin.Engine.Desktop;

/// <summary>Draws flat things with Skia and meshes with OpenGL, into the same buffer.</summary>
/// <remarks>The two share one OpenGL state and neither trusts what the other leaves, so each change of pass has a cost.</remarks>
internal sealed class GlSurface : IDrawSurface, IDisposable
{
    private readonly GL gl;
    private readonly GRGlInterface skiaFunctions;
    private readonly GRContext skia;
    private readonly MeshPainter meshes;
    private FrameTarget? target;
    private Pass pass;

    private GlSurface(GL gl, GRGlInterface skiaFunctions, GRContext skia) =>
        (this.gl, this.skiaFunctions, this.skia, meshes) = (gl, skiaFunctions, skia, new MeshPainter(gl));

    private enum Pass
    {
        None,
        Flat,
        Meshes,
    }

    public SKCanvas Canvas
    {
        get
        {
            SwitchTo(Pass.Flat);
            return Target.Canvas;
        }
    }

    /// <summary>The size of the last frame begun, or nothing before the first.</summary>
    public (int Width, int Height)? FrameSize => target is null ? null : (target.Width, target.Height);

    private FrameTarget Target => target ?? throw new InvalidOperationException("No frame has been begun.");

    /// <summary>A surface on the current context, or null when Skia cannot work with it.</summary>
    public static GlSurface? TryCreate(Func<string, nint> findFunction) =>
        GRGlInterface.CreateOpenGl(findFunction.Invoke) is { } functions && GRContext.CreateGl(functions) is { } skia
            ? new GlSurface(GL.GetApi(findFunction), functions, skia)
            : null;

    public void BeginFrame(int width, int height, Color background)
    {
        if (target is null || (target.Width, target.Height) != (width, height))
        {
            target?.Dispose();
            target = new FrameTarget(gl, skia, width, height);
        }
        target.Canvas.RestoreToCount(1);
        target.Canvas.ResetMatrix();

        target.BindForDrawing();
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(uint.MaxValue);
        gl.ClearColor(background.R, background.G, background.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void DrawMesh(Mesh mesh, Material material, Color tint, in Matrix4 localToWorld, Camera camera)
    {
        var color = material.Color * tint;
        if (color.A <= 0f)
            return;
        SwitchTo(Pass.Meshes);
        meshes.Draw(mesh, material, color, localToWorld, camera);
    }

    public void EndFrame()
    {
        SwitchTo(Pass.None);
        Target.Resolve();
        gl.Flush();
        meshes.EndFrame();
    }

    public void ReadPixels(int x, int y, int width, int height, Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        if (target is null)
            return;
        SwitchTo(Pass.None);
        target.BindForReading();
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Returns once the driver has carried out all that it was asked to draw.</summary>
    public void WaitUntilDrawn() => gl.Finish();

    /// <summary>Copies the last finished frame to the window's back buffer, at its bottom left.</summary>
    public void CopyToWindow() => target?.CopyToWindow();

    /// <summary>Paints the window's back buffer with a colour wherever it is larger than the last frame.</summary>
    public void PaintWindowBeyondFrame(Color color) => target?.PaintWindowBeyond(color);

    public void Dispose()
    {
        meshes.Dispose();
        target?.Dispose();

        // Images and text that outlive the surface must not reach for a context that is gone.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        skiaFunctions.Dispose();
        gl.Dispose();
    }

    private void SwitchTo(Pass next)
    {
        if (pass == next)
            return;
        if (pass == Pass.Flat)
            skia.Flush();
        pass = next;

        if (next == Pass.Flat)
        {
            skia.ResetContext();
        }
        else if (next == Pass.Meshes)
        {
            Target.BindForDrawing();
            meshes.BeginPass();
        }
    }
}

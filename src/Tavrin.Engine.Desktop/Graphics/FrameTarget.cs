/*
 * Holds two framebuffers of one fixed size, so a new frame size needs a new instance. Skia,
 * through Canvas, and the mesh passes, through BindForDrawing, both draw in the multisampled one.
 * Resolve then blits that into the single-sampled one, from which pixels are read back and the
 * window is filled. Resolve therefore has to run after the drawing and before BindForReading or
 * CopyToWindow can give the new picture.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tavrin.Engine.Desktop;

/// <summary>The buffers for frames of one size: one multisampled to draw in, one plain for the finished picture.</summary>
internal sealed class FrameTarget : IDisposable
{
    private const int WantedSamples = 4;
    private const int StencilBits = 8;

    // Further than any window's buffer reaches, and small enough that no edge of it overflows.
    private const uint Beyond = 1 << 15;

    private readonly GL gl;
    private readonly uint drawn;
    private readonly uint finished;
    private readonly List<uint> storage = [];
    private readonly GRBackendRenderTarget skiaTarget;

    public FrameTarget(GL gl, GRContext skia, int width, int height)
    {
        (this.gl, Width, Height) = (gl, width, height);
        // This one count goes to both attachments, which must agree for the framebuffer to be
        // complete, and to Skia's description of it.
        var samples = Math.Min(WantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));

        // Attach works on whichever framebuffer is bound, so each bind has to come before the
        // attachments that belong to it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, finished = gl.GenFramebuffer());
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = gl.GenFramebuffer());
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);

        // Skia wraps the framebuffer made above instead of allocating its own, so the format,
        // samples and stencil bits given here must match what was attached. The bottom-left origin
        // follows OpenGL's order of rows.
        var buffer = new GRGlFramebufferInfo(drawn, (uint)GLEnum.Rgba8);
        skiaTarget = new GRBackendRenderTarget(width, height, samples, StencilBits, buffer);
        SkiaSurface = SKSurface.Create(skia, skiaTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        Canvas = SkiaSurface.Canvas;
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas { get; }

    private SKSurface SkiaSurface { get; }

    public void BindForDrawing() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);

    public void BindForReading() => gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, finished);

    public void Resolve() => Copy(drawn, finished);

    public void CopyToWindow() => Copy(finished, 0);

    /// <summary>Paints what the window's buffer has beyond the frame at its bottom left, if it is larger.</summary>
    public void PaintWindowBeyond(Color color)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.Enable(EnableCap.ScissorTest);
        // A clear obeys the colour mask, which an earlier pass may have left partly off.
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(color.R, color.G, color.B, 1f);
        // With an 800 by 600 frame in a 1000 by 700 window, this clears from x 800 rightwards at
        // every height, and the next clears x 0 to 800 from y 600 upwards. If the window is no
        // larger, both rectangles lie outside it and nothing is painted.
        gl.Scissor(Width, 0, Beyond, Beyond);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Scissor(0, Height, (uint)Width, Beyond);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        // Skia's objects go before the OpenGL ones they draw into.
        SkiaSurface.Dispose();
        skiaTarget.Dispose();
        gl.DeleteFramebuffers([drawn, finished]);
        gl.DeleteRenderbuffers([.. storage]);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        storage.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    private void Copy(uint from, uint to)
    {
        // The scissor also clips a blit, so one left on would cut the copy short. The bindings set
        // below stay changed, and whoever draws next must bind again.
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles are equal because a multisampled source cannot be scaled as it is
        // resolved.
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}

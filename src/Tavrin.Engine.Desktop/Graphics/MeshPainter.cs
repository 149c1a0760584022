/*
 * Draws meshes into the bound framebuffer and caches their buffers by mesh. BeginPass sets the
 * state that all draws of a pass share, and Draw sets what depends on the material, camera and
 * transform. EndFrame advances the frame counter, against which it compares the stamps that Draw
 * left, and frees buffers that are no longer wanted.
 */
using Silk.NET.OpenGL;

namespace Tavrin.Engine.Desktop;

/// <summary>Draws meshes, and keeps a copy on the graphics card of each one that has been drawn lately.</summary>
internal sealed class MeshPainter(GL gl) : IDisposable
{
    /// <summary>
    /// Ten seconds at sixty frames a second.
    /// </summary>
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<Mesh, MeshBuffers> uploaded = [];
    /// <summary>
    /// Each form is compiled at the first draw that needs it and kept until Dispose.
    /// </summary>
    private MeshShader? lit;
    private MeshShader? unlit;
    private long frame;

    /// <summary>Sets every piece of state that Skia may have changed and that meshes depend on.</summary>
    public void BeginPass()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Multisample);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ColorMask(true, true, true, true);
        gl.CullFace(TriangleFace.Back);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Alpha has its own source factor so that an opaque frame stays opaque: alpha 0.5 over 1
        // gives 0.5 + 1 × 0.5 = 1, where the colour's factor would give 0.75.
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Draw(Mesh mesh, Material material, Color color, in Matrix4 localToWorld, Camera camera)
    {
        if (!uploaded.TryGetValue(mesh, out var buffers))
            uploaded[mesh] = buffers = new MeshBuffers(gl);
        buffers.Bind(mesh);
        buffers.LastUsedFrame = frame;

        var area = camera.PixelRect;
        gl.Viewport(
            (int)MathF.Round(area.X), (int)MathF.Round(area.Y), (uint)MathF.Round(area.Width), (uint)MathF.Round(area.Height));
        Switch(EnableCap.Blend, color.A < 1f || buffers.HasTranslucentColors);
        Switch(EnableCap.CullFace, !material.IsDoubleSided);
        Switch(EnableCap.DepthTest, !material.IgnoresDepth);
        // A material that ignores depth writes none either, so it cannot hide what is drawn after
        // it.
        gl.DepthMask(!material.IgnoresDepth);

        // A mirroring transform reverses the winding of every triangle.
        gl.FrontFace(localToWorld.Columns.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        var shader = material.IsLit ? lit ??= new MeshShader(gl, isLit: true) : unlit ??= new MeshShader(gl, isLit: false);
        shader.Use(camera.WorldToView * localToWorld, camera.Projection, color, material.Gloss, mesh.Bounds);
        buffers.Draw();
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (mesh, buffers) in uploaded)
        {
            // The counter has already moved on, so a mesh drawn in this frame is 1 behind. One
            // last drawn in frame 10 is freed when the counter reaches 610, or sooner if it is no
            // longer alive.
            if (mesh.IsAlive && frame - buffers.LastUsedFrame < FramesKeptUnused)
                continue;
            buffers.Dispose();
            // A Dictionary allows removal while it is being enumerated; adding here would make the
            // loop throw.
            uploaded.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var buffers in uploaded.Values)
            buffers.Dispose();
        lit?.Dispose();
        unlit?.Dispose();
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}

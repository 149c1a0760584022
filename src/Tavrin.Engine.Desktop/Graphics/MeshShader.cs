/*
 * Builds one OpenGL program from shared shader sources, with the LIT define choosing between plain
 * colour and shading. The constructor compiles, links and looks up the uniforms, and throws with
 * the driver's log if a step fails. Use selects the program and loads every uniform for one mesh,
 * so it has to run before that mesh's draw call. The lit form shades in view space, where the
 * light and the viewer stay fixed.
 */
using Silk.NET.OpenGL;

namespace Tavrin.Engine.Desktop;

/// <summary>The program that shades meshes, in its lit or its unlit form.</summary>
internal sealed unsafe class MeshShader : IDisposable
{
    /// <summary>
    /// The depth clamp moves a vertex at up to 1.00001 w back to 0.999999 w and leaves anything
    /// further to be clipped. The height is 0 at the centre of the bounds and 1 one extent above
    /// it; the max keeps a flat mesh from dividing by zero.
    /// </summary>
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        uniform mat4 localToClip;
        uniform mat4 normalToView;
        uniform vec4 tint;
        uniform vec2 heightRange;
        out vec4 baseColor;
        #ifdef LIT
        out vec3 viewNormal;
        out float height;
        #endif

        void main()
        {
            gl_Position = localToClip * vec4(position, 1.0);
            // Rounding must not push a backdrop that lies just inside the far plane out of it.
            if (gl_Position.z < gl_Position.w * 1.00001)
                gl_Position.z = min(gl_Position.z, gl_Position.w * 0.999999);
            baseColor = color * tint;
        #ifdef LIT
            viewNormal = mat3(normalToView) * normal;
            height = (position.y - heightRange.x) / max(heightRange.y, 1e-6);
        #endif
        }
        """;

    /// <summary>
    /// A face turned to the viewer gets a light of 0, so without gloss it keeps its base colour.
    /// Darkening reaches the full shade at a light of -0.8 and goes a little past it, to 1.15, at
    /// -0.92. The lift is scaled by color * (1 - color), so black and white stay put and nothing
    /// rises above 1. Normals are flipped on back faces so that double-sided meshes are lit on both
    /// sides.
    /// </summary>
    private const string FragmentSource = """
        in vec4 baseColor;
        out vec4 result;
        #ifdef LIT
        in vec3 viewNormal;
        in float height;
        uniform float gloss;
        const vec3 toViewer = vec3(0.0, 0.0, -1.0);
        const vec3 toLight = normalize(vec3(-0.22, 0.72, -0.66));
        // Far enough round the bevel that a face which only rocks a little never flashes.
        const vec3 glintNormal = normalize(vec3(-0.2, 0.62, -0.76));
        #endif

        void main()
        {
            result = baseColor;
        #ifdef LIT
            vec3 base = clamp(baseColor.rgb, 0.0, 1.0);
            vec3 n = viewNormal * inversesqrt(max(dot(viewNormal, viewNormal), 1e-20)) * (gl_FrontFacing ? 1.0 : -1.0);

            // Light is measured against a face turned to the viewer, so that such a face keeps its colour.
            float light = dot(n, toLight) - dot(toViewer, toLight);

            // Shade deepens the hue instead of greying it: cream turns to tan, and yellow to amber.
            vec3 hue = base / max(max(base.r, base.g), max(base.b, 1e-3));
            vec3 shaded = base * mix(vec3(1.0), hue, 0.9) * 0.8;
            vec3 color = mix(base, shaded, clamp(-light * 1.25, 0.0, 1.15));

            float lift = max(light, 0.0) * 1.6 + gloss * 0.8 * max(height, 0.0);
            color += color * (1.0 - color) * min(lift, 1.0);

            float highlight = smoothstep(0.94, 1.0, dot(n, glintNormal));
            result.rgb = mix(color, vec3(1.0), highlight * gloss * 0.6);
        #endif
        }
        """;

    private readonly GL gl;
    private readonly uint program;
    private readonly (int LocalToClip, int NormalToView, int Tint, int Gloss, int HeightRange) uniforms;

    public MeshShader(GL gl, bool isLit)
    {
        (this.gl, program) = (gl, gl.CreateProgram());
        // GLSL wants the version line before any other code, so the define can only follow it.
        var header = $"#version 330 core\n{(isLit ? "#define LIT" : "")}\n";
        Attach(ShaderType.VertexShader, header + VertexSource);
        Attach(ShaderType.FragmentShader, header + FragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The mesh shader does not link: {gl.GetProgramInfoLog(program)}");
        // The unlit form does not use some of these, and their location is then -1. OpenGL ignores
        // a value set at -1, so Use needs no case for each form.
        uniforms = (Find("localToClip"), Find("normalToView"), Find("tint"), Find("gloss"), Find("heightRange"));
    }

    public void Use(in Matrix4 localToView, in Matrix4 projection, Color tint, float gloss, Bounds bounds)
    {
        // The rightmost matrix applies first: mesh to view, then view to clip.
        var localToClip = (projection * localToView).Columns;
        // Normals need the inverse transpose to stay at right angles to a stretched surface: a
        // scale of 2 along x must halve their x. The inverse is taken here, and the transpose flag
        // below does the rest.
        var viewToLocal = localToView.Inverse.Columns;
        gl.UseProgram(program);
        gl.UniformMatrix4(uniforms.LocalToClip, 1, transpose: false, &localToClip.M11);
        gl.UniformMatrix4(uniforms.NormalToView, 1, transpose: true, &viewToLocal.M11);
        gl.Uniform4(uniforms.Tint, tint.R, tint.G, tint.B, tint.A);
        gl.Uniform1(uniforms.Gloss, gloss);
        gl.Uniform2(uniforms.HeightRange, bounds.Center.Y, bounds.Extents.Y);
    }

    public void Dispose() => gl.DeleteProgram(program);

    private int Find(string uniform) => gl.GetUniformLocation(program, uniform);

    private void Attach(ShaderType stage, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The mesh shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // OpenGL only marks an attached shader for deletion, so it lives until the program is
        // deleted and needs no handle kept.
        gl.DeleteShader(shader);
    }
}

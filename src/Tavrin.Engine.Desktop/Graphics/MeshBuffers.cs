/*
 * Keeps one mesh's vertices and indices in OpenGL buffers, tied together by a vertex array. Bind
 * has to come before Draw: it selects the vertex array and uploads the mesh when its revision
 * differs from the one last uploaded. Draw then relies on the index count and type which that
 * upload left behind. MeshPainter stamps LastUsedFrame at each draw and disposes of the buffers by
 * it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tavrin.Engine.Desktop;

/// <summary>One mesh on the graphics card.</summary>
internal sealed unsafe class MeshBuffers(GL gl) : IDisposable
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertexBuffer = gl.GenBuffer();
    private readonly uint indexBuffer = gl.GenBuffer();
    /// <summary>
    /// Null until the first upload, so the first Bind fills the buffers whatever the mesh's
    /// revision is.
    /// </summary>
    private int? revision;
    private uint indexCount;
    private DrawElementsType indexType;

    public long LastUsedFrame { get; set; }

    public bool HasTranslucentColors { get; private set; }

    /// <summary>Makes these the buffers to draw from, and refills them if the mesh has changed.</summary>
    public void Bind(Mesh mesh)
    {
        // Bound even when nothing has changed, since Draw reads from it, and before any upload,
        // since it records the attribute layout and the index buffer.
        gl.BindVertexArray(layout);
        if (revision == mesh.Revision)
            return;
        revision = mesh.Revision;
        UploadVertices(mesh);
        UploadIndices(mesh);
    }

    public void Draw() => gl.DrawElements(PrimitiveType.Triangles, indexCount, indexType, null);

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }

    private void UploadVertices(Mesh mesh)
    {
        var (positions, normals, colors) = (mesh.Vertices, mesh.Normals, mesh.Colors);
        var vertices = new Vertex[positions.Length];
        // White leaves the tint as it is, because the shader multiplies the two. Normals or
        // colours that are given must cover every position, or the indexing throws.
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(positions[i], normals is [] ? -Vector3.UnitZ : normals[i], colors is [] ? Color.White : colors[i]);
        HasTranslucentColors = Array.Exists(colors, static color => color.A < 1f);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        // The offsets are in bytes: with vectors of three 4-byte floats they are 0, 12 and 24. The
        // locations must match those in the vertex shader.
        Describe(location: 0, floats: 3, offset: 0);
        Describe(location: 1, floats: 3, offset: sizeof(Vector3));
        Describe(location: 2, floats: 4, offset: 2 * sizeof(Vector3));
    }

    private void UploadIndices(Mesh mesh)
    {
        var indices = mesh.Triangles;
        var isWide = mesh.IndexWidth == IndexWidth.Bits32;
        (indexCount, indexType) = ((uint)indices.Length, isWide ? DrawElementsType.UnsignedInt : DrawElementsType.UnsignedShort);
        // Narrow indices take two bytes each instead of four. An index above 65535 does not fit
        // them, so a mesh that has one must ask for Bits32.
        ReadOnlySpan<byte> bytes = isWide
            ? MemoryMarshal.AsBytes(indices.AsSpan())
            : MemoryMarshal.AsBytes(Array.ConvertAll(indices, static index => (ushort)index).AsSpan());

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, bytes, BufferUsageARB.StaticDraw);
    }

    private void Describe(uint location, int floats, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
    }

    /// <summary>
    /// Sequential layout keeps the fields in the order that the attribute offsets count on.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);
}

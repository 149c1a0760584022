using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>A graphic made of triangles, which are built again after a marked change or a change of its frame.</summary>
public abstract class MeshGraphic : Graphic
{
    private readonly UIMesh mesh = new();
    private (int Revision, Rect Rect)? builtFor;
    private (SKVertices? Vertices, SKShader Shader, SKImage? Image)? baked;

    /// <summary>The triangles as they would be drawn now.</summary>
    public UIMesh Mesh
    {
        get
        {
            if (builtFor == (Revision, Frame.Rect))
                return mesh;
            builtFor = (Revision, Frame.Rect);
            DropBaked();
            mesh.Clear();
            BuildMesh(mesh);
            return mesh;
        }
    }

    /// <summary>What the vertex colours multiply; plain white when there is none.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Fills the empty mesh. The graphic's colour shows only as far as the vertices are given it.</summary>
    protected abstract void BuildMesh(UIMesh mesh);

    protected internal sealed override void Draw(UIPainter painter)
    {
        var (triangles, image) = (Mesh, MainTexture is { IsAlive: true } texture ? texture.Image : null);
        if (baked?.Image != image)
            DropBaked();
        baked ??= (
            triangles.Bake(new Vector2(image?.Width ?? 1, image?.Height ?? 1)),
            image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sprite.Smooth)
                ?? SKShader.CreateColor(SKColors.White),
            image);
        if (baked is not ({ } vertices, var shader, _))
            return;

        var paint = painter.Paint(Color.White);
        paint.ColorFilter = painter.Filter ?? Sprite.TintFilter(paint.Color);
        paint.Shader = shader;
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    protected override void OnDestroy() => DropBaked();

    private void DropBaked()
    {
        baked?.Vertices?.Dispose();
        baked?.Shader.Dispose();
        baked = null;
    }
}

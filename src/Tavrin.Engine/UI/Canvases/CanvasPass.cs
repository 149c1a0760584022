/*
 * Paints a canvas's node tree depth-first, each graphic before its children. Draw seeds the tint
 * with the fade of the groups above the canvas, then Visit reads a node's components before it
 * draws anything. Tint and shift pass down as arguments, while masks act as clips on the surface's
 * save stack, so each save needs its restore once the subtree or graphic is done.
 */
using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>One walk over the nodes of a canvas that draws their graphics.</summary>
internal readonly struct CanvasPass(Canvas owner, SKCanvas target, Camera camera)
{
    private readonly Matrix4 worldToPixels = camera.WorldToCanvas;

    public static void Draw(Canvas canvas, SKCanvas target, Camera camera)
    {
        var saved = target.Save();
        // Starts at the parent because Visit applies the canvas node's own group; counting it here
        // too would turn an alpha of 0.5 into 0.25.
        var tint = Color.White.WithAlpha(CanvasGroup.Over(canvas.Node.Parent).Alpha);
        new CanvasPass(canvas, target, camera).Visit(canvas.Node, tint, Vector3.Zero);
        target.RestoreToCount(saved);
    }

    /// <param name="node">The root of what is drawn.</param>
    /// <param name="tint">What the groups and controls above multiply colours by.</param>
    /// <param name="shift">How far, in the world, the pressed controls above have moved their content.</param>
    private void Visit(SceneNode node, Color tint, Vector3 shift)
    {
        if (!node.IsActiveInScene)
            return;

        Graphic? graphic = null;
        RectangleMask? mask = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                // Skips the nested canvas's whole subtree, before any Save that would need a
                // Restore. The owner is exempt, or one with its own order would end the walk at
                // its root.
                case Canvas nested when nested != owner && !nested.ShowsInline(camera):
                    return;
                case CanvasGroup { Enabled: true } group:
                    tint.A *= group.Alpha;
                    break;
                case RectangleMask { Enabled: true } found when node.Frame is not null:
                    mask = found;
                    break;
                case Graphic { Enabled: true } found:
                    graphic = found;
                    tint *= found.ControlTint;
                    break;
            }
        }
        if (tint.A <= 0f)
            return;

        if (mask is not null)
        {
            target.Save();
            target.SetMatrix(PlaneOf(node, shift));
            UIPainter.ClipRounded(target, UIPainter.BoundsOf(node.Frame!), mask.CornerRadius, SKClipOperation.Intersect);
        }
        if (graphic is not null)
        {
            if (graphic.Color.A > 0f)
                DrawGraphic(graphic, tint, shift);
            // Added after the graphic is drawn, so only the children move. A fully transparent
            // graphic still shifts them.
            shift += node.LocalToWorld.TransformVector(Vector3.Down * graphic.Sink);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], tint, shift);
        if (mask is not null)
            target.Restore();
    }

    private void DrawGraphic(Graphic graphic, Color tint, Vector3 shift)
    {
        var saved = target.Save();
        // Must precede the graphic's SetMatrix, since each hole sets its own matrix; the clips
        // outlast that change. Holes take the shift without this graphic's Sink.
        CutHoles(graphic.Node, shift);
        target.SetMatrix(PlaneOf(graphic.Node, shift));
        var painter = UIPainter.For(graphic, target, tint);
        EngineConsole.Guard((graphic, painter), static job => job.graphic.Render(job.painter));
        // Restoring by count also undoes any saves that Render left open.
        target.RestoreToCount(saved);
    }

    private void CutHoles(SceneNode node, Vector3 shift)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Find<HoleMask>() is not { IsRunning: true } hole)
                continue;
            target.SetMatrix(PlaneOf(hole.Node, shift));
            UIPainter.ClipRounded(target, UIPainter.BoundsOf(hole.Frame), hole.CornerRadius, SKClipOperation.Difference);
        }
    }

    /// <summary>Takes the node's XY plane, with Y flipped to run down, to pixels.</summary>
    private SKMatrix PlaneOf(SceneNode node, Vector3 shift) =>
        (worldToPixels * Matrix4.Translate(shift) * node.LocalToWorld * Matrix4.Scale(new Vector3(1f, -1f, 1f))).ToSkia();
}

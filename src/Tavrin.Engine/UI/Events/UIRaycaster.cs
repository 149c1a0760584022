/*
 * Finds the graphic under the pointer by searching the canvases that sort alone and keeping the
 * hit of highest rank. Cast picks the canvases, and Search walks each one's nodes depth first,
 * last child first, so descendants and later siblings win. The component holds no state of its
 * own: Search only checks that it is there and enabled.
 */
namespace Tavrin.Engine;

/// <summary>Lets the pointer hit the graphics of the canvas on its node. A nested canvas needs a raycaster of its own.</summary>
public sealed class UIRaycaster : Component
{
    /// <summary>The topmost graphic at a pixel and its sorting order; the lowest order if there is none.</summary>
    internal static (Graphic? Graphic, int Order) Cast(Vector2 point, Camera camera)
    {
        var worldToView = camera.WorldToView;
        (Graphic? Graphic, (int Order, float Nearness) Rank) top = (null, (int.MinValue, float.MinValue));
        for (var i = 0; i < Canvas.Live.Count; i++)
        {
            var canvas = Canvas.Live[i];
            var rank = canvas.RankIn(worldToView);
            // Equal ranks pass, so of two tied canvases that are hit, the later in Live wins. A
            // canvas without a hit leaves the rank alone.
            var isCandidate = canvas.IsSortedAlone
                && rank.CompareTo(top.Rank) >= 0
                && !canvas.IsInDisabledCanvas()
                && CanvasGroup.Over(canvas.Node).BlocksPointer;
            if (isCandidate && Search(canvas.Node, canvas, isOpen: false, point, camera) is { } hit && canvas.FacesCamera(camera))
                top = (hit, rank);
        }
        return (top.Graphic, top.Rank.Order);
    }

    private static Graphic? Search(SceneNode node, Canvas owner, bool isOpen, Vector2 point, Camera camera)
    {
        if (!node.IsActiveInScene)
            return null;

        Graphic? graphic = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas nested when nested != owner && !nested.ShowsInline(camera):
                case CanvasGroup { Enabled: true, BlocksPointer: false }:
                // Without a frame this compares null with false, which does not match, so the mask
                // cuts nothing.
                case RectangleMask { Enabled: true } when node.Frame?.ContainsScreenPoint(point, camera) == false:
                    return null;
                case Canvas:
                    // Replaces the inherited value: an inline canvas without an enabled raycaster
                    // shuts out its graphics, yet a canvas further down can open its own.
                    isOpen = node.Find<UIRaycaster>() is { Enabled: true };
                    break;
                case Graphic { Enabled: true, IsPointerTarget: true } found:
                    graphic = found;
                    break;
            }
        }
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], owner, isOpen, point, camera) is { } hit)
                return hit;
        }
        return isOpen && graphic?.HitTest(point, camera) == true ? graphic : null;
    }
}

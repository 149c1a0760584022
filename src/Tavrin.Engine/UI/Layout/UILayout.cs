namespace Tavrin.Engine;

/// <summary>Runs the requested layouts after the late update: all widths, then all heights, parents first.</summary>
public static class UILayout
{
    internal const int Horizontal = 0;
    internal const int Vertical = 1;

    private static HashSet<SceneNode> requested = [];
    private static HashSet<SceneNode> running = [];

    /// <summary>Has the node and everything under it laid out before the next drawing.</summary>
    public static void Request(SceneNode node) => requested.Add(node);

    /// <summary>Lays out the node and everything under it inside the call, for a caller that needs the result.</summary>
    public static void RunNow(SceneNode node)
    {
        Run(node, Horizontal);
        Run(node, Vertical);
    }

    internal static void RunRequested()
    {
        // What a controller requests while it runs waits for the next frame, so that two of them cannot loop.
        (running, requested) = (requested, running);
        foreach (var node in running)
        {
            if (node.IsAlive && !HasRunningAncestor(node))
                RunNow(node);
        }
        running.Clear();
    }

    /// <summary>The size that a node's hint asks for, else the largest that another of its sources does.</summary>
    internal static float? WishedSize(SceneNode node, int axis)
    {
        var largest = -1f;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ Enabled: true } and ILayoutSource source))
                continue;
            var wish = axis == Horizontal ? source.PreferredWidth : source.PreferredHeight;
            if (source is LayoutHint && wish >= 0f)
                return wish;
            largest = MathF.Max(largest, wish);
        }
        return largest >= 0f ? largest : null;
    }

    private static bool HasRunningAncestor(SceneNode node) =>
        node.Parent is { } parent && (running.Contains(parent) || HasRunningAncestor(parent));

    private static void Run(SceneNode node, int axis)
    {
        if (!node.IsActiveInScene)
            return;
        RunControllers(node, axis, ofSelf: true);
        RunControllers(node, axis, ofSelf: false);
        for (var i = 0; i < node.Children.Count; i++)
            Run(node.Children[i], axis);
    }

    private static void RunControllers(SceneNode node, int axis, bool ofSelf)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsRunning: true } and ILayoutController found)
                || found is ISelfLayoutController != ofSelf)
            {
                continue;
            }
            if (axis == Horizontal)
                EngineConsole.Guard(found, static controller => controller.LayOutHorizontally());
            else
                EngineConsole.Guard(found, static controller => controller.LayOutVertically());
        }
    }
}

namespace Tavrin.Common;

public static class TransformExtensions
{
    /// <summary>The names from the root down to the node, joined by "/".</summary>
    public static string GetPath(this SceneNode node) =>
        node.Parent is { } parent ? $"{parent.GetPath()}/{node.Name}" : node.Name;

    /// <inheritdoc cref="GetComponentsInChildrenNoDeeperThan{T}(SceneNode, int, bool, List{T})"/>
    public static List<T> GetComponentsInChildrenNoDeeperThan<T>(
        this Component target, int depthLimit, bool getInSelf = true, List<T>? reservedList = null) where T : class =>
        target.Node.GetComponentsInChildrenNoDeeperThan(depthLimit, getInSelf, reservedList);

    /// <summary>The first match of each node, active or not, depth first. Depth 0 is the target alone.</summary>
    /// <remarks>The matches are appended to <paramref name="reservedList"/> when there is one.</remarks>
    public static List<T> GetComponentsInChildrenNoDeeperThan<T>(
        this SceneNode target, int depthLimit, bool getInSelf = true, List<T>? reservedList = null) where T : class
    {
        var matches = reservedList ?? [];
        if (getInSelf && target.Find<T>() is { } own)
            matches.Add(own);
        if (depthLimit <= 0)
            return matches;
        for (var i = 0; i < target.Children.Count; i++)
            target.Children[i].GetComponentsInChildrenNoDeeperThan(depthLimit - 1, getInSelf: true, matches);
        return matches;
    }
}

namespace Tavrin.Engine;

/// <summary>Finds and calls the running components that implement a receiver interface.</summary>
internal static class Receivers
{
    /// <summary>The nearest node, from this one upwards, that has a receiver.</summary>
    public static SceneNode? Above<T>(SceneNode? node) where T : class
    {
        while (node.IsAlive && On<T>(node) is null)
            node = node.Parent;
        return node.IsAlive ? node : null;
    }

    public static T? On<T>(SceneNode? node) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T receiver)
                return receiver;
        }
        return null;
    }

    /// <summary>Calls each receiver on the node. One that throws is logged, and the others still hear.</summary>
    public static void Send<T, TArgument>(SceneNode? node, TArgument argument, Action<T, TArgument> call) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T receiver)
                EngineConsole.Guard((receiver, argument, call), static job => job.call(job.receiver, job.argument));
        }
    }
}

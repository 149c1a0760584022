namespace Tavrin.Common;

/// <summary>Hands out tokens that are cancelled when a node is destroyed; already cancelled when it is gone or missing.</summary>
public sealed class AliveTokenProvider : Component
{
    private readonly Queue<CancellationTokenSource> linkedCancellationTokenSources = new(5);
    private CancellationTokenSource? mainAliveCancellationTokenSource = new();

    public CancellationToken Token => mainAliveCancellationTokenSource?.Token ?? Cancelled;

    private static CancellationToken Cancelled => new(canceled: true);

    public static CancellationToken Get(Component? component) => component.IsAlive ? Get(component.Node) : Cancelled;

    public static CancellationToken Get(SceneNode? sceneNode) =>
        sceneNode.IsAlive ? sceneNode.GetOrAdd<AliveTokenProvider>().Token : Cancelled;

    /// <inheritdoc cref="GetLinked(SceneNode, ReadOnlySpan{CancellationToken})"/>
    public static CancellationToken GetLinked(Component? component, params ReadOnlySpan<CancellationToken> tokens) =>
        component.IsAlive ? GetLinked(component.Node, tokens) : Cancelled;

    /// <summary>A token that any of the given ones cancels too. Each call keeps a source for as long as the node lives.</summary>
    public static CancellationToken GetLinked(SceneNode? sceneNode, params ReadOnlySpan<CancellationToken> tokens) =>
        sceneNode.IsAlive ? sceneNode.GetOrAdd<AliveTokenProvider>().Link(tokens) : Cancelled;

    protected override void OnDestroy()
    {
        End(mainAliveCancellationTokenSource!);
        mainAliveCancellationTokenSource = null;
        while (linkedCancellationTokenSources.TryDequeue(out var linked))
            End(linked);
    }

    private static void End(CancellationTokenSource source)
    {
        source.Cancel();
        source.Dispose();
    }

    private CancellationToken Link(ReadOnlySpan<CancellationToken> tokens)
    {
        // Another destruction hook of the node may ask after the queue has been emptied for good.
        if (mainAliveCancellationTokenSource is null)
            return Cancelled;

        foreach (var token in tokens)
        {
            if (token == Token)
                continue;
            var linked = CancellationTokenSource.CreateLinkedTokenSource(tokens);
            linkedCancellationTokenSources.Enqueue(linked);
            return linked.Token;
        }

        Log.Warning("Same token, return main token of AliveTokenProvider");
        return Token;
    }
}

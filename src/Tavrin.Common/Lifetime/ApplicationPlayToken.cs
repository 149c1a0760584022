namespace Tavrin.Common;

public static class ApplicationPlayToken
{
    private static readonly CancellationTokenSource cancellationTokenSource = new();

    /// <summary>The token for waits that belong to no node. It is never cancelled.</summary>
    public static CancellationToken Token => cancellationTokenSource.Token;
}

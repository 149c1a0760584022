namespace Tavrin.Engine;

/// <summary>A GET from any thread, for a caller that only needs to know whether an address answers with a success.</summary>
public static class WebProbe
{
    /// <summary>Whether the address answers with a success status within the limit, counted in real time; 0 or less is none.</summary>
    /// <remarks>As with a <see cref="WebRequest"/>, a failure, the time limit and the token are a false, never an exception.</remarks>
    public static async Task<bool> Succeeds(string address, int timeoutSeconds, CancellationToken token)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(token);
        if (timeoutSeconds > 0)
            ending.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        var transfer = new WebTransfer(new WebRequest("GET", address) { KeepsBody = false }, []);
        return (await transfer.Run(ending.Token)).Outcome == WebOutcome.Success;
    }
}

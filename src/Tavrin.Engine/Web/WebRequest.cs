namespace Tavrin.Engine;

/// <summary>One request to an http or https address, or one read of a "file://" address, whose rest is a literal path.</summary>
/// <remarks>Main thread only. A failure is an <see cref="Outcome"/>, never an exception.</remarks>
public sealed class WebRequest(string method, string address) : IDisposable
{
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource ending = new();
    private WebAnswer answer = new(WebOutcome.InProgress, 0, WebBody.Empty, null);
    private bool isSent;

    public string Method => method;

    public string Address => address;

    /// <summary>The bytes to upload. They go without a content type unless a header gives one.</summary>
    public byte[]? Upload { get; init; }

    /// <summary>When false, the answer's body is not read and <see cref="Body"/> stays null.</summary>
    public bool KeepsBody { get; init; } = true;

    public int MaxBodyBytes { get; init; } = 128 * 1024 * 1024;

    /// <summary>The limit for the whole exchange, on <see cref="Clock"/>; 0 or less is none.</summary>
    public int TimeoutSeconds { get; set; }

    public WebOutcome Outcome => answer.Outcome;

    /// <summary>The answer's status, or 0 when none came.</summary>
    public long StatusCode => answer.StatusCode;

    /// <summary>What went wrong, or null. It never quotes the address's query, which may hold a key.</summary>
    public string? ErrorText => answer.ErrorText;

    /// <summary>The answer's body, also that of an error status; empty when none came.</summary>
    public WebBody? Body => KeepsBody ? answer.Body : null;

    /// <summary>Sets a header, in place of an earlier one of that name in any letter case.</summary>
    public void SetHeader(string name, string value) => headers[name] = value;

    /// <summary>Sends the request, once. The task ends in a later frame, whatever the outcome.</summary>
    public Task Send()
    {
        if (isSent)
            throw new InvalidOperationException("A web request is sent only once. Action: make a new one.");
        isSent = true;
        return Exchange();
    }

    /// <summary>Gives up the request if it is still in flight.</summary>
    public void Dispose() => ending.Cancel();

    private async Task Exchange()
    {
        var transfer = new WebTransfer(this, [.. headers]);
        var finished = Worker.Run(() => transfer.Run(ending.Token));
        if (TimeoutSeconds > 0)
            await Task.WhenAny(finished, Clock.Delay(TimeSpan.FromSeconds(TimeoutSeconds), ending.Token));

        var hasTimedOut = TimeoutSeconds > 0 && !finished.IsCompleted && !ending.IsCancellationRequested;
        answer = hasTimedOut ? WebAnswer.None($"No answer within {TimeoutSeconds} s.") : await finished;
        ending.Cancel();
    }
}

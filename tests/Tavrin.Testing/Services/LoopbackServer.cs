using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavrin.Testing;

/// <summary>
/// A real HTTP server on a free loopback port. It records each request, and answers 404 where it has no answer.
/// </summary>
/// <remarks>
/// Make it inside the launch. To use it in two launches, make it outside and hand them only its <see cref="Url"/>.
/// </remarks>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, Task Gate)> answers = new();
    private readonly ConcurrentQueue<ReceivedRequest> received = new();

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        Task.Run(Accept);
    }

    /// <summary>The base address, with no closing slash.</summary>
    public string Url { get; }

    /// <summary>The requests so far, oldest first.</summary>
    public List<ReceivedRequest> Requests => [.. received];

    /// <summary>Sets the answer to every verb on a path, such as "/version", whatever the query.</summary>
    public void Answer(string path, string body = "", int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Answer(string path, byte[] body, int status = 200) => answers[path] = (status, body, Task.CompletedTask);

    /// <summary>
    /// Sets an answer that is held back until the returned action runs. Switch <see cref="Launch.WaitsForWorkers"/> off
    /// meanwhile.
    /// </summary>
    public Action Hold(string path, string body = "", int status = 200)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        answers[path] = (status, Encoding.UTF8.GetBytes(body), gate.Task);
        return gate.SetResult;
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private static async Task<ReceivedRequest> Read(Stream stream, CancellationToken token)
    {
        // Latin-1 maps bytes to characters one to one, so the same reader can count out the body.
        using var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        var start = (await reader.ReadLineAsync(token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, token);
        return new ReceivedRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    // Both end by an exception when the server closes or a client hangs up; nobody needs to hear of it.
    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = await Read(stream, closing.Token);
            var (status, body, gate) = answers.GetValueOrDefault(request.Path, (404, [], Task.CompletedTask));
            received.Enqueue(request);
            await gate.WaitAsync(closing.Token);

            var head = $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n"
                + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body], closing.Token);
        }
    }
}

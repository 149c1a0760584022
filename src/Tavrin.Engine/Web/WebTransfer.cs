/*
 * Carries out one request and turns whatever happens, failures included, into a WebAnswer. Run
 * chooses by the address's prefix between reading a file and an HTTP exchange, and both collect
 * their bytes through ReadAll, which enforces the size limit. The status is kept in a field so
 * that Run can still report it when the body fails after the headers came. That field is not
 * reset, so an instance serves one Run, while the two HTTP clients are shared by all instances.
 */
using System.Net;
using System.Text;

namespace Tavrin.Engine;

/// <summary>The half of a web request that runs on a worker.</summary>
internal sealed class WebTransfer(WebRequest request, KeyValuePair<string, string>[] headers)
{
    private const string FileScheme = "file://";

    /// <summary>
    /// Both clients are created on first use and then kept, so that requests share pooled
    /// connections. Loopback addresses get a client of their own that bypasses the system proxy.
    /// </summary>
    private static readonly Lazy<HttpClient> RemoteClient = new(() => CreateClient(usesProxy: true));
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => CreateClient(usesProxy: false));

    /// <summary>
    /// Stays 0 until a file is open or response headers have come. A 200 answer whose body proves
    /// too large is thus reported as DataProcessingError with status 200.
    /// </summary>
    private int statusCode;

    public async Task<WebAnswer> Run(CancellationToken token)
    {
        try
        {
            var isFile = request.Address.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase);
            // Awaited inside the try, because returning the inner task as it is would let its
            // later failures slip past the catches below.
            return await (isFile ? ReadFile(request.Address[FileScheme.Length..], token) : Exchange(token));
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return new WebAnswer(WebOutcome.ProtocolError, (int)HttpStatusCode.NotFound, WebBody.Empty, failure.Message);
        }
        catch (InvalidDataException failure)
        {
            return new WebAnswer(WebOutcome.DataProcessingError, statusCode, WebBody.Empty, failure.Message);
        }
        catch (Exception failure)
        {
            // Cancellation lands here too, so a cancelled token gives a ConnectionError with
            // status 0, even if the headers had already come.
            return WebAnswer.None(failure.GetBaseException().Message);
        }
    }

    private static HttpClient CreateClient(bool usesProxy) => new(new SocketsHttpHandler
    {
        UseProxy = usesProxy,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Time limits arrive through the token. HttpClient's default of 100 seconds would
        // otherwise fail a request whose headers take longer.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static Encoding? EncodingOf(HttpContent content)
    {
        var name = content.Headers.ContentType?.CharSet?.Trim('"');
        // Searching the known encodings gives null for a missing or unknown name, where
        // Encoding.GetEncoding would throw. WebBody then falls back to UTF-8.
        return Array.Find(Encoding.GetEncodings(), known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?.GetEncoding();
    }

    private async Task<WebAnswer> ReadFile(string path, CancellationToken token)
    {
        if (request.Method != "GET")
            return WebAnswer.None("A file address can only be read.");

        await using var file = File.OpenRead(path);
        statusCode = (int)HttpStatusCode.OK;
        return new WebAnswer(WebOutcome.Success, statusCode, new WebBody(await ReadAll(file, token)), null);
    }

    private async Task<WebAnswer> Exchange(CancellationToken token)
    {
        if (!Uri.TryCreate(request.Address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return WebAnswer.None("The address is not a valid http, https or file address.");

        // This domain is reserved never to resolve, so not even a name server needs to hear of the request.
        if (uri.Host.TrimEnd('.').EndsWith(".invalid", StringComparison.Ordinal))
            return WebAnswer.None($"The host {uri.Host} does not exist.");

        using var message = BuildMessage(uri);
        var client = uri.IsLoopback ? LoopbackClient.Value : RemoteClient.Value;
        // Returns once the headers are in. By default HttpClient would buffer the whole body
        // first, before ReadAll could stop at the limit or KeepsBody could skip it.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
        statusCode = (int)response.StatusCode;

        var body = request.KeepsBody
            ? new WebBody(await ReadAll(await response.Content.ReadAsStreamAsync(token), token), EncodingOf(response.Content))
            : WebBody.Empty;
        return response.IsSuccessStatusCode
            ? new WebAnswer(WebOutcome.Success, statusCode, body, null)
            : new WebAnswer(WebOutcome.ProtocolError, statusCode, body, $"HTTP {statusCode} {response.ReasonPhrase}");
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
        if (request.Upload is { } upload)
            message.Content = new ByteArrayContent(upload);

        foreach (var (name, value) in headers)
        {
            // A value can come from a server, and a line break in it would start a header of its own.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            // The message's own collection refuses content headers such as Content-Type, which
            // then go to the content. Without an upload there is no content, and such a header is
            // dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task<byte[]> ReadAll(Stream source, CancellationToken token)
    {
        using var all = new MemoryStream();
        var chunk = new byte[32 * 1024];
        while (await source.ReadAsync(chunk, token) is var count and > 0)
        {
            // Checked before writing, so the buffer never holds more than the limit, and a body of
            // exactly that size passes. With a limit of 40000, reads of 32768 and then 10000 bytes
            // fail at 42768.
            if (all.Length + count > request.MaxBodyBytes)
                throw new InvalidDataException($"The answer is larger than {request.MaxBodyBytes} bytes.");
            all.Write(chunk, 0, count);
        }
        return all.ToArray();
    }
}

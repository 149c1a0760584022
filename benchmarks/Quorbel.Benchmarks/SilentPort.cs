using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorbel.Benchmarks;

/// <summary>A loopback port that accepts each connection and closes it without an answer, counting the probes that reach it.</summary>
internal sealed class SilentPort : IDisposable
{
    // The client tries a closed connection again a few times at once, so connections within a second of the last are one probe.
    private static readonly TimeSpan SameProbe = TimeSpan.FromSeconds(1);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private int probes;

    public SilentPort()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/generate_204";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public int Probes => Volatile.Read(ref probes);

    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        TimeSpan? last = null;
        var clock = Stopwatch.StartNew();
        try
        {
            while (true)
            {
                using var connection = await listener.AcceptTcpClientAsync();
                if (last is null || clock.Elapsed - last > SameProbe)
                    Interlocked.Increment(ref probes);
                last = clock.Elapsed;
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // The listener has been closed.
        }
    }
}

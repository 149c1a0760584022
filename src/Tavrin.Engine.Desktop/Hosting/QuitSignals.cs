using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>Turns SIGINT and SIGTERM into an orderly quit on the main thread.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool wasReceived;

    public QuitSignals() => registrations =
        Array.ConvertAll([PosixSignal.SIGINT, PosixSignal.SIGTERM], signal => PosixSignalRegistration.Create(signal, Receive));

    public bool WasReceived => wasReceived;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private unsafe void Receive(PosixSignalContext signal)
    {
        signal.Cancel = wasReceived = true;

        // The event wakes a minimised game, which sleeps on the queue. The flag covers the time before there is a queue.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}

using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>Sleeps between frames. Some drivers never wait for the display, and others not while the window is covered.</summary>
internal sealed class FrameLimiter
{
    private const double NanosecondsPerSecond = 1e9;

    // Slightly fast, so that a display that does pace the frames is never overruled by a rounded refresh rate.
    private const double SafetyNetRate = 1.05;

    private ulong due;

    public void Wait(int targetRate, int refreshRate, bool isPacedByDisplay)
    {
        double rate = targetRate > 0 ? targetRate : refreshRate;
        if (isPacedByDisplay && rate >= refreshRate)
            rate = refreshRate * SafetyNetRate;

        // A late frame moves the schedule, rather than being made up for with a burst.
        var now = SDL_GetTicksNS();
        due = Math.Max(due + (ulong)(NanosecondsPerSecond / rate), now);
        if (due > now)
            SDL_DelayNS(due - now);
    }
}

using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quorbel.Tests;

/// <summary>Waits, in real time, for something that another process does.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(25);

    /// <summary>Fails with the condition's text, and that of <paramref name="witness"/>, once patience runs out.</summary>
    public static void True(
        Func<bool> condition, object? witness = null, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Wait(condition, witness, what, BetweenLooks);

    /// <summary>As <see cref="True"/>, but looks again at once, for a condition whose every look must see what lasts a frame.</summary>
    public static void TrueWatchingClosely(
        Func<bool> condition, object? witness = null, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Wait(condition, witness, what, TimeSpan.Zero);

    private static void Wait(Func<bool> condition, object? witness, string what, TimeSpan betweenLooks)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Still waiting for: {what}\n{witness}");
            Thread.Sleep(betweenLooks);
        }
    }
}

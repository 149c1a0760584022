namespace Tavrin.Common;

public static class MethodTools
{
    /// <summary>Wraps the action to run once per burst of calls, that long after the last. Never inside a call.</summary>
    public static Action Debounce(this Action action, int milliseconds)
    {
        var debounced = Debounce<Action>(static run => run(), milliseconds);
        return () => debounced(action);
    }

    /// <summary>As <see cref="Debounce(Action, int)"/>, with the argument of the burst's last call.</summary>
    public static Action<T> Debounce<T>(this Action<T> action, int milliseconds)
    {
        CancellationTokenSource? pending = null;
        return argument =>
        {
            pending?.Cancel();
            pending?.Dispose();
            pending = CancellationTokenSource.CreateLinkedTokenSource(ApplicationPlayToken.Token);
            Clock.Delay(milliseconds, pending.Token).ThenOnMainThread(delay =>
            {
                if (delay.IsCompletedSuccessfully)
                    action(argument);
            });
        };
    }
}

namespace Tavrin.Common;

/// <summary>A button whose release can be awaited.</summary>
public class AwaitableButton : Button
{
    /// <summary>Completes on the first turn of the main loop on which the button is not held, or on cancellation.</summary>
    /// <remarks>It never faults: a cancellation completes it too.</remarks>
    public virtual async Task AwaitInput(CancellationToken token)
    {
        while (!token.IsCancellationRequested && IsPressed)
            await Task.Yield();
    }
}

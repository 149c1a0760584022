namespace Tavrin.Common;

/// <summary>A text that can close itself after a while. Opening it again calls off the close that was pending.</summary>
public class TemporaryMessage : AnimatedUIElement
{
    [BlueprintOnly] public GlyphicText messageText = null!;

    private CancellationTokenSource? waitCancellationTokenSource;

    public void Open(string message)
    {
        CancelPendingClose();
        messageText.Text = message;
        Open();
    }

    /// <summary>Waits whole seconds of real time, rounded down; an infinite wait counts as none.</summary>
    public void OpenWaitAndClose(string message, float waitSeconds)
    {
        Open(message);
        var token = (waitCancellationTokenSource = new()).Token;
        var wait = TimeSpan.FromSeconds(float.IsFinite(waitSeconds) ? (int)waitSeconds : 0);

        // The token is asked rather than the task, since the message may be replaced between the wait's end and this callback.
        Clock.Delay(wait, token).ThenOnMainThread(_ =>
        {
            if (!token.IsCancellationRequested)
                Close();
        });
    }

    /// <summary>A developer's check of how the message looks.</summary>
    public void Test() => ShowTestMessage().Forget();

    protected override void OnDestroy() => CancelPendingClose();

    private async Task ShowTestMessage()
    {
        await Clock.Delay(300, AliveTokenProvider.Get(this));
        OpenWaitAndClose("This is a test", 7f);
    }

    private void CancelPendingClose()
    {
        waitCancellationTokenSource?.Cancel();
        waitCancellationTokenSource?.Dispose();
        waitCancellationTokenSource = null;
    }
}

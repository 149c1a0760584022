namespace Tavrin.Common;

/// <summary>
/// Until it is disposed, an invisible layer that takes every press meant for the screen and the popups under it.
/// </summary>
public sealed class InputBlockerForCurrentUI : IDisposable
{
    private readonly SceneNode blocker;

    public InputBlockerForCurrentUI()
    {
        if (!UIManager.Root.IsAlive)
            throw new InvalidOperationException("Work only when UIManager has been initialized");

        blocker = UIManager.Root.Node.AddChild(nameof(InputBlockerForCurrentUI));
        blocker.Add(UIFrame.Stretched());
        blocker.Add(new Image { Color = Color.Clear, IsPointerTarget = true });
    }

    public void Dispose() => blocker.Destroy();
}

namespace Tavrin.Engine.Sample;

/// <summary>Turns its mesh green when it is pressed, and writes all that it hears to the console.</summary>
internal sealed class Reporter : SceneScript
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    protected override void OnCreate() => Node.Get<PressCollider>().Pressed += () =>
    {
        Node.Get<MeshRenderer>().Tint = new Color(0f, 1f, 0f);
        Report("pressed");
    };

    protected override void OnPauseChanged(bool isPaused) => Report(isPaused ? "paused" : "resumed");

    protected override void OnQuit() => Report("quit");

    protected override void OnDestroy() => Report("destroyed");

    private void Report(string news) =>
        EngineConsole.Info(Environment.CurrentManagedThreadId == mainThread ? news : "wrong thread");
}

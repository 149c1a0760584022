namespace Tavrin.Engine.Sample;

/// <summary>Turns green and sounds a tone on the right when it is pressed, and writes all that it hears to the console.</summary>
internal sealed class Reporter : SceneScript
{
    private const int Rate = 48_000;

    private readonly int mainThread = Environment.CurrentManagedThreadId;

    protected override void OnCreate()
    {
        var tone = Node.Add(new SoundSource
        {
            // Half a second at 480 Hz.
            Clip = new SoundClip("tone", () => new Waveform(
                [.. Enumerable.Range(0, Rate / 2).Select(i => float.SinPi(i / 50f))], Rate)),
            Volume = 0.5f,
            Pan = 1f,
        });
        Node.Get<PressCollider>().Pressed += () =>
        {
            Node.Get<MeshRenderer>().Tint = new Color(0f, 1f, 0f);
            tone.Play();
            Report("pressed");
        };
    }

    protected override void OnPauseChanged(bool isPaused) => Report(isPaused ? "paused" : "resumed");

    protected override void OnQuit() => Report("quit");

    protected override void OnDestroy() => Report("destroyed");

    private void Report(string news) =>
        EngineConsole.Info(Environment.CurrentManagedThreadId == mainThread ? news : "wrong thread");
}

namespace Tavrin.Common;

/// <summary>Hides its node, and shows it again once the device is known to be a tester's.</summary>
public sealed class IsTesterWitness : SceneScript
{
    private const int PollMilliseconds = 500;

    protected override void OnStart() => ShowToTesters().Forget();

    private async Task ShowToTesters()
    {
        Node.IsActive = false;
        while (QA.InitializationState != InitializationState.Initialized)
            await Clock.Delay(PollMilliseconds, ApplicationPlayToken.Token);
        if (this.IsAlive)
            Node.IsActive = QA.IsTester;
    }
}

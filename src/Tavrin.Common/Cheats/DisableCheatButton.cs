namespace Tavrin.Common;

/// <summary>Makes the node's button switch the cheats off.</summary>
public sealed class DisableCheatButton : SceneScript
{
    protected override void OnStart() => Node.Get<Button>().Clicked += SwitchOff;

    // The button may have gone first.
    protected override void OnDestroy() => Node.Find<Button>()?.Clicked -= SwitchOff;

    private static void SwitchOff() => CheatButton.CheatIsActive = false;
}

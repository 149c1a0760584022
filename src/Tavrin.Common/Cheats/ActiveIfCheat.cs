namespace Tavrin.Common;

/// <summary>Shows its node only while the cheats are on. It keeps listening while its node is hidden.</summary>
public sealed class ActiveIfCheat : SceneScript
{
    protected override void OnCreate()
    {
        CheatButton.CheatIsActiveUpdated += Follow;
        Follow();
    }

    protected override void OnDestroy() => CheatButton.CheatIsActiveUpdated -= Follow;

    private void Follow() => Node.IsActive = CheatButton.CheatIsActive;
}

namespace Tavrin.Common;

/// <summary>Clears the testers' overlays for a screen recording: the events overlay, every tester's view, and itself.</summary>
public class RecButtonHandler : SceneScript
{
    private Button? subscribed;

    protected override void OnStart()
    {
        subscribed = Node.Get<Button>();
        subscribed.Clicked += ClearOverlays;
    }

    protected override void OnDestroy() => subscribed?.Clicked -= ClearOverlays;

    private void ClearOverlays()
    {
        AnalyticsManager.DebugIsActive = false;
        var witnesses = Scene.FindAll<IsTesterWitness>();
        for (var i = witnesses.Count - 1; i >= 0; i--)
            witnesses[i].Node.Destroy();
        Node.Destroy();
    }
}

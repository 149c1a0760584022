namespace Tavrin.Common;

/// <summary>Shows and switches the tester's analytics overlay from the toggle on its node.</summary>
public sealed class AnalyticsDebugToggleHandler : SceneScript
{
    public Toggle Toggle => Node.Get<Toggle>();

    public void Toggle_OnValueChanged(bool isOn) => AnalyticsManager.DebugIsActive = isOn;

    protected override void OnStart()
    {
        Toggle.IsOn = AnalyticsManager.DebugIsActive;
        Toggle.ValueChanged += Toggle_OnValueChanged;
    }

    protected override void OnDestroy()
    {
        if (Node.Find<Toggle>() is { } toggle)
            toggle.ValueChanged -= Toggle_OnValueChanged;
    }
}

namespace Tavrin.Common;

/// <summary>Opens the mediation service's own state panel from the button on its node.</summary>
public sealed class AdwellDebuggerButtonHandler : SceneScript
{
    private Button? _button;

    public Button Button => _button ??= Node.Get<Button>();

    public void Button_OnClick() => AdwellSystem.ShowDebugger();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy()
    {
        if (_button.IsAlive)
            _button.Clicked -= Button_OnClick;
    }
}

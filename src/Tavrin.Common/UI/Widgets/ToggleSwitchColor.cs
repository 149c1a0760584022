namespace Tavrin.Common;

/// <summary>Colours a graphic by the state of the toggle on its node.</summary>
public class ToggleSwitchColor : SceneScript
{
    public Color isOnColor = Color.White;
    public Color isOffColor = Color.White;
    public Graphic? toColorize;

    private Toggle? _toggle;

    public Toggle Toggle => _toggle ??= Node.Get<Toggle>();

    protected override void OnStart()
    {
        Toggle.ValueChanged += Show;
        Show(Toggle.IsOn);
    }

    protected override void OnDestroy() => _toggle?.ValueChanged -= Show;

    private void Show(bool isOn) => toColorize?.Color = isOn ? isOnColor : isOffColor;
}

/*
 * Listens to the button on its node from start to destruction; each press is tracked, then opens a
 * pause popup whose closing is not awaited here.
 */
namespace Tavrin.Quorbel;

/// <summary>As <see cref="SettingsButton"/>, and reports the press to analytics first.</summary>
public sealed class SettingsButtonHandler : SceneScript
{
    private Button? _button;

    public Button Button => _button ??= Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => Button.Clicked -= Button_OnClick;

    private void Button_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("settingsButton");
        UIManager.AddPopup<PausePopup>().OpenAndWaitClose().Forget();
    }
}

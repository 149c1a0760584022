namespace Tavrin.Quorbel;

/// <summary>Makes the button on its node open the pause popup, and wait until it closes.</summary>
public sealed class SettingsButton : SceneScript
{
    private Button? button;

    public Button Button => button ??= Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    protected override void OnDestroy() => Button.Clicked -= Button_OnClick;

    private void Button_OnClick() => UIManager.AddPopup<PausePopup>().OpenAndWaitClose().Forget();
}

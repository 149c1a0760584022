namespace Tavrin.Common;

/// <summary>A tester's button that opens the life-cycle popup, and puts the validated record in force.</summary>
public class UserLifeCycleCheatButtonHandler : SceneScript
{
    /// <summary>The button on the same node when left unset.</summary>
    public Button? _button;

    public void Button_OnClick() => EditAsync().Forget();

    protected override void OnStart()
    {
        _button ??= Node.Get<Button>();
        _button.Clicked += Button_OnClick;
    }

    protected override void OnDestroy() => _button?.Clicked -= Button_OnClick;

    private static async Task EditAsync()
    {
        var popup = UIManager.AddPopup<UserLifeCycleCheatPopup>();
        var edited = await popup.OpenAndWaitClose(CurrentUserLifeCycleManager.GetCurrent());
        CurrentUserLifeCycleManager.ForceState(edited);
    }
}

namespace Tavrin.Common;

/// <summary>Makes the node's button erase all saved data and then quit.</summary>
public sealed class ResetSaveButton : SceneScript
{
    public Button Button => Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    // The button may have gone first.
    protected override void OnDestroy() => Node.Find<Button>()?.Clicked -= Button_OnClick;

    private void Button_OnClick()
    {
        SaveManager.DeleteAll();
        App.Quit();
    }
}

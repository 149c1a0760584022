namespace Tavrin.Common;

/// <summary>Makes the node's button erase all saved data and then quit. An erase that cannot be written does not quit.</summary>
public sealed class ResetSaveButton : SceneScript
{
    /// <summary>Shown when the erase could not be written; without it, only the log tells.</summary>
    [BlueprintOnly] public SceneNode? failureNotice;

    public Button Button => Node.Get<Button>();

    protected override void OnStart() => Button.Clicked += Button_OnClick;

    // The button may have gone first.
    protected override void OnDestroy() => Node.Find<Button>()?.Clicked -= Button_OnClick;

    // The saves are still on the disk then, as a read-only folder leaves them: quitting would tell the tester they were gone.
    private void Button_OnClick()
    {
        try
        {
            SaveManager.DeleteAll();
        }
        catch (Exception failure)
        {
            Log.Error($"The saves could not be erased: {failure.Message}", this);
            if (failureNotice.IsAlive)
                failureNotice.IsActive = true;
            return;
        }
        App.Quit();
    }
}

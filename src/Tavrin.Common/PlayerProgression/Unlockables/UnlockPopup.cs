namespace Tavrin.Common;

/// <summary>Announces that something became available, and remembers in the save that it has been shown.</summary>
/// <remarks>The first button pressed gives the result. A popup destroyed before any press never ends its task.</remarks>
public class UnlockPopup : BasePopup
{
    /// <summary>May be left out of the blueprint: the popup then shows only its close button.</summary>
    [BlueprintOnly] public Button? viewButton;

    [BlueprintOnly] public Button closeButton = null!;

    private readonly TaskCompletionSource<Result> taskCompletionSource = new();

    /// <summary>Which buttons show.</summary>
    public enum Mode
    {
        OnlyViewButton = 0,
        OnlyCloseButton = 1,
        ViewAndCloseButtons = 2,
    }

    public enum Result
    {
        View = 0,
        Close = 1,
    }

    /// <summary>Under which the save remembers the display: by default the name of the blueprint.</summary>
    public virtual string HasBeenDisplaySaveKey => BlueprintName;

    private string BlueprintName => Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    public static bool HasBeenDisplayed(string id) => SaveManager.GetBool(id, false);

    /// <summary>Reaches the disk at the save's next write.</summary>
    public static void SetHasBeenDisplayed(string id, bool value) => SaveManager.SetBool(id, value);

    public static void ClearHasBeenDisplayed(string id) => SetHasBeenDisplayed(id, false);

    /// <summary>Opens with the buttons of the mode, and marks the popup as displayed at once.</summary>
    public virtual Task<Result> OpenAndWaitClose(Mode mode)
    {
        var name = BlueprintName;
        if (viewButton is null && mode != Mode.OnlyCloseButton)
        {
            var message = $"Set option \"{mode}\" but the viewButton has not been serialized to the {name} blueprint. "
                + $"Falling back to {Mode.OnlyCloseButton} option. Action: Add button and serialize it";
            if (mode == Mode.OnlyViewButton)
                Log.Exception(new InvalidOperationException(message));
            else
                Log.Warning(message);
            mode = Mode.OnlyCloseButton;
        }

        popupName = mode + name;
        if (mode == Mode.OnlyCloseButton && viewButton is not null)
            viewButton.Node.IsActive = false;
        else if (mode == Mode.OnlyViewButton)
            closeButton.Node.IsActive = false;

        Open();
        SetHasBeenDisplayed(HasBeenDisplaySaveKey, true);
        return taskCompletionSource.Task;
    }

    /// <exception cref="NotImplementedException">Always: the popup needs its mode.</exception>
    public override Task<bool> OpenAndWaitClose() =>
        throw new NotImplementedException($"Use {nameof(OpenAndWaitClose)} with a {nameof(Mode)}.");

    public void ViewCollectionButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction(nameof(viewButton));
        RemoveListeners();
        SetResult(Result.View);
    }

    public void LaterButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("laterButton");
        RemoveListeners();
        SetResult(Result.Close);
    }

    public void RemoveListeners()
    {
        viewButton?.Clicked -= ViewCollectionButton_OnClick;
        closeButton.Clicked -= LaterButton_OnClick;
    }

    protected override void OnStart()
    {
        viewButton?.Clicked += ViewCollectionButton_OnClick;
        closeButton.Clicked += LaterButton_OnClick;
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    private void SetResult(Result result)
    {
        taskCompletionSource.TrySetResult(result);
        Close();
    }
}

namespace Tavrin.Common;

/// <summary>Asks for one line of text. The caller judges the answer; cancelling cancels the task.</summary>
public class InputPopup : BasePopup
{
    [BlueprintOnly] public GlyphicText titleText = null!;
    [BlueprintOnly] public InputField inputField = null!;

    /// <summary>Its first label below it is its caption; so for <see cref="cancelButton"/>.</summary>
    [BlueprintOnly] public Button validateButton = null!;

    [BlueprintOnly] public Button cancelButton = null!;

    private readonly TaskCompletionSource<string> taskCompletionSource = new();

    /// <summary>Shows the texts, opens, and gives the entered text once validated or submitted.</summary>
    /// <remarks>Empty texts keep what the blueprint shows. A popup destroyed before any answer never ends its task.</remarks>
    /// <param name="defaultValue">Put in the field without raising its change events.</param>
    public Task<string> OpenAndWaitClose(
        string title,
        InputContent contentType,
        string? validateButtonText = null,
        string? defaultValue = null,
        string? placeholderText = null,
        string? cancelButtonText = null)
    {
        titleText.Text = title;
        inputField.ContentType = contentType;
        SetCaption(validateButton, validateButtonText);
        SetCaption(cancelButton, cancelButtonText);
        if (!string.IsNullOrEmpty(placeholderText))
        {
            if (inputField.Placeholder is Label placeholder)
            {
                ShowCodeText(placeholder, placeholderText);
            }
            else
            {
                Log.Warning("You precise placeholder Text but text component has not been found on input placeholder. "
                    + "Action: edit blueprint to specify a text as placeholder");
            }
        }
        if (!string.IsNullOrEmpty(defaultValue))
            inputField.SetSilently(defaultValue);

        Open();
        return taskCompletionSource.Task;
    }

    /// <exception cref="NotImplementedException">Always: the popup needs its texts.</exception>
    public override Task<bool> OpenAndWaitClose() =>
        throw new NotImplementedException($"Use {nameof(OpenAndWaitClose)} with a title and a content type.");

    public void InputField_OnSubmit(string value) => SetResult(value);

    public void ValidateButton_OnClick() => SetResult(inputField.Text);

    public void CancelButton_OnClick()
    {
        RemoveListeners();
        taskCompletionSource.TrySetCanceled();
        Close();
    }

    protected override void OnStart()
    {
        inputField.Submitted += InputField_OnSubmit;
        validateButton.Clicked += ValidateButton_OnClick;
        cancelButton.Clicked += CancelButton_OnClick;
        inputField.Focus();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveListeners();
    }

    private static void SetCaption(Button button, string? text)
    {
        if (!string.IsNullOrEmpty(text) && button.Node.FindBelow<Label>(includeInactive: true) is { } caption)
            ShowCodeText(caption, text);
    }

    // A term on the label would put its own text back at the next change of language.
    private static void ShowCodeText(Label label, string text)
    {
        if (label.Node.Find<LocalizedLabel>() is { } term)
            term.Enabled = false;
        label.Text = text;
    }

    private void SetResult(string text)
    {
        RemoveListeners();
        taskCompletionSource.TrySetResult(text);
        Close();
    }

    private void RemoveListeners()
    {
        inputField.Submitted -= InputField_OnSubmit;
        validateButton.Clicked -= ValidateButton_OnClick;
        cancelButton.Clicked -= CancelButton_OnClick;
    }
}

/*
 * Fills the labels and stores the callback through Init, whose shorter overloads lead to the
 * longest one and which returns the popup for chaining. The button is subscribed at start. A click
 * reports itself, runs the callback, unsubscribes and closes.
 */
namespace Tavrin.Common;

/// <summary>A ready-made popup with a title, a text and one button that closes it.</summary>
public class MessagePopup : BasePopup
{
    [BlueprintOnly] public Button? closeButton;
    [BlueprintOnly] public GlyphicText? title;
    [BlueprintOnly] public GlyphicText? content;
    [BlueprintOnly] public GlyphicText? buttonLabel;

    private Action? callback;

    public MessagePopup Init(string content) => Init(content, "OK", callback: null);

    public MessagePopup Init(string content, string buttonLabel, Action? callback = null) =>
        Init("", content, buttonLabel, callback);

    /// <summary>Sets the texts, and the callback that the button runs before the popup closes.</summary>
    public MessagePopup Init(string title, string content, string buttonLabel, Action? callback = null)
    {
        Show(this.title, title);
        Show(this.content, content);
        Show(this.buttonLabel, buttonLabel);
        this.callback = callback;
        return this;

        static void Show(GlyphicText? label, string text)
        {
            if (label.IsAlive)
                label.Text = text;
        }
    }

    public void CloseButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction(nameof(closeButton));
        callback?.Invoke();
        // Unsubscribed before closing, so another click while the popup closes can't run the
        // callback twice.
        RemoveListeners();
        Close();
    }

    public virtual void RemoveListeners() => closeButton?.Clicked -= CloseButton_OnClick;

    protected override void OnStart() => closeButton?.Clicked += CloseButton_OnClick;

    protected override void OnDestroy()
    {
        // Covers a popup destroyed without a click; after a click the handler is already gone and
        // removing it again does nothing.
        RemoveListeners();
        base.OnDestroy();
    }
}

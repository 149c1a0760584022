namespace Tavrin.Common;

/// <summary>Puts the text of a view on the system clipboard when its button is clicked.</summary>
public class CopyTextToClipboardOnClick : SceneScript
{
    [RequireIs(typeof(ITextView))] public EngineObject? textSourceObj;

    public Button? button;

    private Action<string>? _copied;
    private ITextView? textSource;
    private Button? subscribed;

    /// <summary>Told the text that has just been copied.</summary>
    public event Action<string>? Copied
    {
        add => _copied += value;
        remove => _copied -= value;
    }

    /// <summary>The view whose text is copied: by default <see cref="textSourceObj"/>, or none when that is no view.</summary>
    public ITextView? TextSource
    {
        get => textSource ??= textSourceObj as ITextView;
        set => textSource = value ?? throw new ArgumentNullException(nameof(TextSource));
    }

    protected override void OnStart()
    {
        subscribed = button;
        subscribed?.Clicked += Copy;
    }

    protected override void OnDestroy()
    {
        subscribed?.Clicked -= Copy;
        _copied = null;
    }

    private void Copy()
    {
        var source = TextSource
            ?? throw new InvalidOperationException($"\"{Name}\" has no text to copy. Action: set its text source.");
        App.Clipboard = source.Text;
        _copied?.Invoke(source.Text);
    }
}

/*
 * Edits one line of text at a caret, and keeps the label, placeholder and caret graphic in step
 * with it. A change of the text ends in Store; Edit wraps it to raise ValueChanged, while
 * SetSilently goes to it directly. The event system hands over the focus, keys and typed text, and
 * typing and pasting both pass the filter in Insert. The late update then slides the label and
 * blinks the caret to suit CaretIndex.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tavrin.Engine;

/// <summary>A control in which the player edits one line of text.</summary>
public partial class InputField : Control, IKeyboardReceiver
{
    /// <summary>
    /// Counted in UTF-16 units and checked only in Insert, so text set from code may be longer.
    /// </summary>
    private const int LongestText = 1024;
    private const float BlinkPeriod = 1.06f;

    [Stored] private string text = "";
    private float blinkTime;

    public event Action<string>? ValueChanged;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    /// <summary>A new value raises <see cref="ValueChanged"/>. It is not held to <see cref="ContentType"/>.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    public InputContent ContentType { get; set; }

    /// <summary>Shows the text. It fills its parent, which should have a mask, and slides to keep the caret in view.</summary>
    public Label TextLabel { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A child of <see cref="TextLabel"/> that blinks where the next character goes.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>How many characters stand before the caret.</summary>
    public int CaretIndex { get; private set; }

    public bool HasFocus { get; private set; }

    public void SetSilently(string? value) => Store(value ?? "", value?.Length ?? 0);

    /// <summary>Takes the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        EventSystem.Focus = this;
        MoveCaret(text.Length);
    }

    /// <summary>
    /// The event system moves the focus before it sends the press, so only the caret is placed
    /// here. The point is in the label's own space, so the slide of the text needs no correction.
    /// </summary>
    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (IsUsable && TextLabel.Frame.TryScreenToLocal(pointer.Position, pointer.Camera, out var point))
            MoveCaret(TextLabel.Block.CaretNear(point.X));
    }

    void IKeyboardReceiver.OnKeyboardFocusChanged(bool hasFocus) => HasFocus = hasFocus;

    void IKeyboardReceiver.OnText(string typed)
    {
        if (IsUsable)
            Insert(typed);
    }

    void IKeyboardReceiver.OnKey(Key key)
    {
        if (!IsUsable)
            return;
        // Both indexes step by whole text elements, so a combining accent goes with its letter:
        // after "e" plus an accent the caret is at 2 and before is 0. At the start before is 0,
        // and at the end after equals CaretIndex, so Backspace and Delete there change nothing and
        // raise nothing.
        var before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < CaretIndex);
        var after = CaretIndex + StringInfo.GetNextTextElementLength(text, CaretIndex);
        switch (key)
        {
            case Key.Backspace:
                Edit(text[..before] + text[CaretIndex..], before);
                break;
            case Key.Delete:
                Edit(text[..CaretIndex] + text[after..], CaretIndex);
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
            case Key.Paste:
                Insert(App.Clipboard);
                break;
            case Key.Enter:
                Submitted?.Invoke(text);
                break;
            case Key.Escape:
                EventSystem.Focus = null;
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (TextLabel.HasMarkup, TextLabel.Wraps) = (false, false);
        // Shows text that was set before the label was assigned, and raises nothing.
        Store(text, text.Length);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        blinkTime = (blinkTime + FrameTime.UnscaledDelta) % BlinkPeriod;
        if (HasFocus)
            FollowCaret();
        else
            TextLabel.Frame.AnchoredPosition = TextLabel.Frame.AnchoredPosition with { X = 0f };
        Caret?.Enabled = HasFocus && IsUsable && blinkTime < BlinkPeriod / 2f;
    }

    private void Insert(string typed)
    {
        // Each character is judged by the whole text it would make, and a refused one is skipped
        // while the rest go on: as Integer, pasting 1a2 into an empty field leaves 12. Edit runs
        // once at the end, so a paste raises ValueChanged once at most.
        var (edited, caret) = (text, CaretIndex);
        foreach (var character in typed.EnumerateRunes())
        {
            if (edited.Length >= LongestText)
                break;
            var candidate = edited.Insert(caret, character.ToString());
            if (!Rune.IsControl(character) && Accepts(candidate))
                (edited, caret) = (candidate, caret + character.Utf16SequenceLength);
        }
        Edit(edited, caret);
    }

    private bool Accepts(string candidate) => ContentType switch
    {
        InputContent.Integer => IntegerSoFar().IsMatch(candidate),
        InputContent.Decimal => DecimalSoFar().IsMatch(candidate),
        _ => true,
    };

    private void Edit(string edited, int caret)
    {
        // Compared before Store overwrites the text. The event comes after it, so a handler that
        // reads Text sees the new value.
        var isNew = edited != text;
        Store(edited, caret);
        if (isNew)
            ValueChanged?.Invoke(edited);
    }

    private void Store(string edited, int caret)
    {
        text = edited;
        MoveCaret(caret);
        TextLabel?.Text = edited;
        Placeholder?.Enabled = edited.Length == 0;
    }

    /// <summary>
    /// Restarting the blink shows the caret at once in its new place.
    /// </summary>
    private void MoveCaret(int index) => (CaretIndex, blinkTime) = (index, 0f);

    private void FollowCaret()
    {
        var frame = TextLabel.Frame;
        var caret = TextLabel.Block.CaretBefore(CaretIndex);
        var halfWidth = (Caret?.Frame.Size.X ?? 0f) / 2f;
        Caret?.Node.LocalPosition = caret.Center.WithZ(0f);

        // The text slides no further than it must, and comes back as it gets shorter.
        var (left, right) = (frame.Rect.X, frame.Rect.Max.X - halfWidth);
        // The inner Min is the slide that brings the text's end to the right edge, or 0 if the
        // text fits. The next line then shifts just enough to show the caret. With left 0, right
        // 100 and both text and caret ending at 150, a slide of 0 becomes -50; the caret at 30
        // makes it -30; text cut to 80 makes it 0.
        var slide = MathF.Max(frame.AnchoredPosition.X, MathF.Min(0f, right - TextLabel.Block.CaretBefore(text.Length).X));
        frame.AnchoredPosition = frame.AnchoredPosition with { X = MathF.Min(MathF.Max(slide, left - caret.X), right - caret.X) };
    }

    /// <summary>
    /// Both patterns also match entries that are not numbers yet, such as a lone minus sign, since
    /// typing has to pass through them.
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]*$")]
    private static partial Regex IntegerSoFar();

    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]*$")]
    private static partial Regex DecimalSoFar();
}

/*
 * Slides a highlight frame onto one of two areas and swaps the colours of their labels. A click
 * chooses a side, tells the listeners and calls UpdateView, which copies the area's layout at once
 * or tweens towards it. TargetedPosition holds where the highlight is going and changes
 * immediately, while sliderPosition holds where it last settled and changes only when a move ends.
 */
namespace Tavrin.Brackwell;

/// <summary>A two-position switch whose highlight slides between a left and a right area, recolouring their labels.</summary>
/// <remarks>It starts on the right. Without a listener of <see cref="Clicked"/>, a click does not move it.</remarks>
public class CustomSlider : SceneScript
{
    private const float SlideSeconds = 0.5f;

    public Button button = null!;
    public UIFrame rightSliderArea = null!;
    public UIFrame leftSliderArea = null!;
    public UIFrame slider = null!;
    public SliderPosition sliderPosition;
    public Color sliderTextColorSelected;
    public Color sliderTextColorUnselected;

    private TweenSequence? sequence;

    public event Action<SliderPosition>? Clicked;

    public SliderPosition TargetedPosition { get; set; }

    /// <summary>
    /// 0 is left and 1 is right. The cast checks nothing, and UpdateView shows any other number as
    /// the right.
    /// </summary>
    public void MoveTo(int position, bool playAnim = true, Action? onComplete = null) =>
        MoveTo((SliderPosition)position, playAnim, onComplete);

    public void MoveTo(SliderPosition position, bool playAnim = true, Action? onComplete = null)
    {
        TargetedPosition = position;
        UpdateView(playAnim, onComplete);
    }

    public void UpdateView(bool playAnim = true, Action? onComplete = null)
    {
        // Copied so that the callback at the end of the slide stores the side this slide went to,
        // even if TargetedPosition has changed since.
        var target = TargetedPosition;
        var (area, other) = target == SliderPosition.Left ? (leftSliderArea, rightSliderArea) : (rightSliderArea, leftSliderArea);
        var (selectedLabel, otherLabel) = (LabelIn(area), LabelIn(other));
        if (!playAnim)
        {
            (slider.AnchorMin, slider.AnchorMax, slider.AnchoredPosition, slider.SizeDelta, slider.Pivot) =
                (area.AnchorMin, area.AnchorMax, area.AnchoredPosition, area.SizeDelta, area.Pivot);
            otherLabel?.Color = sliderTextColorUnselected;
            selectedLabel?.Color = sliderTextColorSelected;
            sliderPosition = target;
            onComplete?.Invoke();
            return;
        }

        // A slide still running would go on pulling the same frame and labels towards its own
        // target.
        sequence?.Kill();
        var run = new TweenSequence()
            .Then(slider.TweenAnchorMin(area.AnchorMin, SlideSeconds))
            .Alongside(slider.TweenAnchorMax(area.AnchorMax, SlideSeconds))
            .Alongside(slider.TweenAnchoredPosition(area.AnchoredPosition, SlideSeconds))
            .Alongside(slider.TweenSizeDelta(area.SizeDelta, SlideSeconds))
            .Alongside(slider.TweenPivot(area.Pivot, SlideSeconds));
        if (otherLabel is not null)
            run.Alongside(otherLabel.TweenColor(sliderTextColorUnselected, SlideSeconds));
        if (selectedLabel is not null)
            run.Alongside(selectedLabel.TweenColor(sliderTextColorSelected, SlideSeconds));
        // Runs once the tweens, which play side by side, are over, so after half a second.
        sequence = run.Then(() =>
        {
            sliderPosition = target;
            onComplete?.Invoke();
        });
        sequence.For(this);
    }

    public virtual void Button_OnClick()
    {
        if (Clicked is not null)
        {
            // Worked out from the settled side: a second click during a slide from right to left
            // still finds Right and targets Left again.
            TargetedPosition = sliderPosition == SliderPosition.Right ? SliderPosition.Left : SliderPosition.Right;
            Clicked(TargetedPosition);
        }
        // Reads TargetedPosition after the listeners have run, so a listener can change the side
        // by setting it.
        UpdateView(true);
    }

    protected override void OnCreate()
    {
        // The colours come from the labels as laid out in the scene, and replace what the fields
        // held. The right label must therefore carry the selected colour and the left one the
        // other.
        sliderTextColorSelected = LabelIn(rightSliderArea)?.Color ?? Color.White;
        sliderTextColorUnselected = LabelIn(leftSliderArea)?.Color ?? Color.White;
        sliderPosition = TargetedPosition = SliderPosition.Right;
    }

    protected override void OnStart() => button.Clicked += Button_OnClick;

    protected override void OnDestroy()
    {
        sequence?.Kill();
        button.Clicked -= Button_OnClick;
        Clicked = null;
    }

    private static GlyphicText? LabelIn(UIFrame area) => area.Node.FindBelow<GlyphicText>(includeInactive: true);
}

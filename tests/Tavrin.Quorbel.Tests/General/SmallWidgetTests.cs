/*
 * Tests three small widgets on a bare stage: the frame counter, the blur that gives way to a newer
 * one, and the two-sided slider. Each test builds its nodes by hand, wires the component's fields
 * itself, and steps or advances the launch so that the component can update. Results are read from
 * what a player would see, such as label text, enabled images, positions and colours.
 */
using Tavrin.Brackwell;
using Tavrin.Fennick;

namespace Tavrin.Quorbel.Tests;

public sealed class SmallWidgetTests
{
    [Fact]
    public Task The_frame_counter_settles_on_the_frame_rate() => Launch.Run(launch =>
    {
        var label = KitStage.Create().AddText("Fps", Place.Center(300f, 80f), Theme.Body);
        label.Node.Add(new FPSDisplay { fpsText = label });
        // 120 frames are two seconds at the rate the label must end on, which gives the counter
        // time to settle.
        launch.Step(120);
        Assert.Equal("60 FPS", label.Text);
    });

    [Fact]
    public Task Only_the_exclusive_blur_started_last_shows_and_the_other_returns_when_it_goes() => Launch.Run(launch =>
    {
        var root = KitStage.Create();
        // Tuple elements are created left to right, so the second blur is the newest exclusive
        // one; the shared one takes no part in the contest.
        var (first, second, shared) = (Blur(root, exclusive: true), Blur(root, exclusive: true), Blur(root, exclusive: false));
        launch.Step(2);
        Assert.Equal([false, true, false], [first.Enabled, second.Enabled, shared.Enabled]);

        second.Node.Destroy();
        launch.Step(2);
        Assert.Equal([true, true], [first.Enabled, shared.Enabled]);
    });

    [Fact]
    public Task The_slider_slides_only_for_a_listener_and_its_labels_swap_colours() => Launch.Run(launch =>
    {
        var slider = KitStage.Show(launch, root =>
        {
            var button = root.AddBlankButton("Switch", Place.Center(400f, 100f), Theme.Field);
            var left = button.Node.AddChild("Left", Place.Fill(0f, 0f, 200f, 0f));
            left.AddText("Label", Place.Fill(), Theme.Body with { Color = Theme.MutedInk }, "Off");
            var right = button.Node.AddChild("Right", Place.Fill(200f, 0f, 0f, 0f));
            right.AddText("Label", Place.Fill(), Theme.Body, "On");
            // The knob has the same placement as the right half, so the slider starts on Right,
            // with the left label in the muted colour.
            var knob = button.Node.AddShape("Knob", Place.Fill(200f, 0f, 0f, 0f), Theme.MainButton);
            return button.Node.Add(new CustomSlider { button = button, leftSliderArea = left.Frame!, rightSliderArea = right.Frame!, slider = knob.Frame });
        });
        // Nobody listens to Clicked yet, so this click must leave the position unchanged, even
        // after time enough for a slide.
        launch.Click(slider.button);
        launch.Advance(0.6);
        Assert.Equal(SliderPosition.Right, slider.sliderPosition);

        var told = new List<SliderPosition>();
        slider.Clicked += told.Add;
        launch.Click(slider.button);
        launch.Advance(0.6);
        // The listener hears one event, carrying the position moved to rather than the one left.
        Assert.Equal([SliderPosition.Left], told);
        Assert.Equal((SliderPosition.Left, slider.leftSliderArea.AnchoredPosition), (slider.sliderPosition, slider.slider.AnchoredPosition));
        Assert.Equal(slider.sliderTextColorSelected, slider.leftSliderArea.Node.FindBelow<GlyphicText>()!.Color);
    });

    /// <summary>
    /// Returns the image rather than its handler, because the handler's effect shows in the image's
    /// Enabled flag.
    /// </summary>
    private static Image Blur(SceneNode root, bool exclusive)
    {
        var node = root.AddChild("Blur", Place.Fill());
        var image = node.Add(new Image { Color = Theme.Backdrop });
        node.Add(new ExclusiveBlurHandler { nonExclusive = !exclusive });
        return image;
    }
}

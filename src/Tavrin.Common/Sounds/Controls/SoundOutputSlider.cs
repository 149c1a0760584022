/*
 * Gives the slider the manager's volume limits and the output's current volume at start, then
 * passes each later change to SoundsManager until it is destroyed.
 */
namespace Tavrin.Common;

/// <summary>Makes the slider on its node set an output's volume, in decibels.</summary>
public sealed class SoundOutputSlider : SceneScript
{
    [Stored] private SoundOutput _soundOutput;

    private Slider? slider;

    public SoundOutput SoundOutput
    {
        get => _soundOutput;
        init => _soundOutput = value;
    }

    protected override void OnStart()
    {
        slider = Node.Get<Slider>();
        (slider.Min, slider.Max) = (SoundsManager.MIN_VOLUME, SoundsManager.MAX_VOLUME);
        slider.Value = SoundsManager.Instance.GetVolume(SoundOutput);
        // Subscribed last, so that setting the range and the value above does not write a volume
        // back.
        slider.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroy() => slider?.ValueChanged -= OnValueChanged;

    private void OnValueChanged(float newValue) => SoundsManager.Instance.SetVolume(SoundOutput, newValue);
}

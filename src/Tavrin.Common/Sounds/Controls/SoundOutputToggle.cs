/*
 * Reads the output's volume ratio once at start to set the toggle, then answers each change by
 * recording it and writing a ratio of 1 or 0.
 */
namespace Tavrin.Common;

/// <summary>Makes the toggle on its node switch an output between silence and the normal volume.</summary>
public sealed class SoundOutputToggle : SceneScript
{
    public Sound? soundToPlayOnActivate;

    [Stored] private SoundOutput _soundOutput;

    private Toggle? toggle;

    public SoundOutput SoundOutput
    {
        get => _soundOutput;
        init => _soundOutput = value;
    }

    protected override void OnStart()
    {
        toggle = Node.Get<Toggle>();
        toggle.IsOn = SoundsManager.Instance.GetRatioVolume(SoundOutput) != 0f;
        // Subscribed after IsOn is set, so the starting state is not tracked and a ratio of 0.5 is
        // not overwritten with 1.
        toggle.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroy() => toggle?.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool isOn)
    {
        AnalyticsManager.TrackUIInteraction($"toggle{SoundOutput}");
        SoundsManager.Instance.SetRatioVolume(SoundOutput, isOn ? 1f : 0f);
        // Comes after the ratio is raised, since a sound on this same output would otherwise start
        // while it is silent.
        if (isOn && soundToPlayOnActivate.IsAlive)
            soundToPlayOnActivate.Play();
    }
}

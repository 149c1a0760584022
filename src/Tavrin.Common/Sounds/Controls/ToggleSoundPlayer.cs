/*
 * Plays the base class's sound when the toggle changes, from OnStart until OnDestroy, and can
 * leave switching off silent.
 */
namespace Tavrin.Common;

/// <summary>Gives the toggle on its node a sound.</summary>
public sealed class ToggleSoundPlayer : ControlSoundPlayer
{
    private static Sound? _defaultSound;

    /// <summary>
    /// When false, only a change to on is heard.
    /// </summary>
    public bool playSoundWhenToggleOff = true;

    private Toggle? toggle;

    private protected override Sound DefaultSound => _defaultSound ??= ResourcesTools.GetDSInstanceOrThrow<Sound>("Sounds/ToggleSwitch");

    protected override void OnStart()
    {
        toggle = Node.Get<Toggle>();
        toggle.ValueChanged += OnValueChanged;
    }

    /// <summary>
    /// The toggle is still null if OnStart never ran.
    /// </summary>
    protected override void OnDestroy() => toggle?.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool isOn)
    {
        if (isOn || playSoundWhenToggleOff)
            PlaySound();
    }
}

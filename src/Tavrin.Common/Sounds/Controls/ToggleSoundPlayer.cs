namespace Tavrin.Common;

/// <summary>Gives the toggle on its node a sound.</summary>
public sealed class ToggleSoundPlayer : SceneScript
{
    private static Sound? _defaultSound;

    public Sound? overrideDefaultSound;
    public bool playSoundWhenToggleOff = true;

    private Toggle? toggle;

    /// <summary>Played in place of the default sound.</summary>
    public Sound? OverrideDefaultSound
    {
        get => overrideDefaultSound;
        set
        {
            if (!value.IsAlive)
                Log.Warning($"Settings null to {nameof(OverrideDefaultSound)} = back to {DefaultSound}");
            overrideDefaultSound = value;
        }
    }

    private static Sound DefaultSound => _defaultSound ??= ResourcesTools.GetDSInstanceOrThrow<Sound>("Sounds/ToggleSwitch");

    protected override void OnStart()
    {
        toggle = Node.Get<Toggle>();
        toggle.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroy() => toggle?.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool isOn)
    {
        if (isOn || playSoundWhenToggleOff)
            (overrideDefaultSound.IsAlive ? overrideDefaultSound : DefaultSound).Play();
    }
}

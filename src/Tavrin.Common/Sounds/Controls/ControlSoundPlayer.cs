namespace Tavrin.Common;

/// <summary>Plays a sound for the control on its node: the override when one is set, else the kind's default.</summary>
public abstract class ControlSoundPlayer : SceneScript
{
    public Sound? overrideDefaultSound;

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

    /// <summary>Loaded on first use, once for all players of the kind.</summary>
    private protected abstract Sound DefaultSound { get; }

    private protected void PlaySound() => (overrideDefaultSound.IsAlive ? overrideDefaultSound : DefaultSound).Play();
}

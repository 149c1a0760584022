namespace Tavrin.Common;

/// <summary>A sound asset. Those under "Sounds/" are prepared at start-up.</summary>
[CreationMenu("Tavrin/Sound")]
public sealed class Sound : DataSheet
{
    [Stored] private SoundSettings _settings = SoundSettings.Default();

    public SoundSettings Settings => _settings;

    /// <summary>A missing sound gives settings without a clip, which the manager refuses to play.</summary>
    public static implicit operator SoundSettings(Sound? sound)
    {
        if (sound.IsAlive)
            return sound.Settings;
        Log.Warning("Implicit conversion of null sound");
        return default;
    }

    public static Sound CreateInstance(SoundSettings settings) => new() { _settings = settings };

    /// <inheritdoc cref="SoundsManager.Play"/>
    public string Play(Vector3 position = default, float fadeInDuration = 0f) =>
        SoundsManager.Instance.Play(Settings, position, fadeInDuration);

    /// <inheritdoc cref="SoundsManager.Play"/>
    public string PlayWithPitch(float pitch, Vector3 position = default, float fadeInDuration = 0f) =>
        SoundsManager.Instance.Play(Settings with { pitchRange = new Range(pitch, pitch) }, position, fadeInDuration);

    /// <inheritdoc cref="SoundsManager.Stop"/>
    public bool Stop(string? soundInstanceID, float fadeOutDuration = 0f) => SoundsManager.Instance.Stop(soundInstanceID, fadeOutDuration);
}

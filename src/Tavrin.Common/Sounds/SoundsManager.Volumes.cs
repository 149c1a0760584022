/*
 * Reads, sets and restores each output's level on audioMixer, and keeps it between launches
 * through SaveManager. One key per output names both the mixer's level and the saved entry. The
 * ratio methods convert and then rely on GetVolume or SetVolume, and RestoreVolumes replays the
 * saved values through SetVolume too.
 */
namespace Tavrin.Common;

// A volume is in decibels. A ratio maps silence to 0 and the normal volume to 1, in a straight line.
public sealed partial class SoundsManager
{
    public const float MIN_VOLUME = -80f;
    public const float NORMAL_VOLUME = 0f;
    public const float MAX_VOLUME = 20f;

    /// <summary>
    /// The output's enum name fills the gap, so renaming a member loses its saved volume and needs
    /// the same change in the mixer.
    /// </summary>
    private const string VOLUME_KEY_TEMPLATE = "{0}/Volume";

    private static readonly Range volumeRange = new(MIN_VOLUME, NORMAL_VOLUME);

    private readonly Dictionary<SoundOutput, string> soundOutputToVolumeKey =
        Enum.GetValues<SoundOutput>().ToDictionary(output => output, FormatVolumeKey);

    public float GetVolume(SoundOutput output)
    {
        var key = GetVolumeKey(output);
        return audioMixer.TryGetLevel(key, out var volume) ? volume : throw NotExposed(key);
    }

    public float GetRatioVolume(SoundOutput output) => volumeRange.InverseLerp(GetVolume(output));

    /// <summary>Sets and saves the volume, unclamped. Going to or from exactly <see cref="MIN_VOLUME"/> is reported to analytics.</summary>
    public void SetVolume(SoundOutput output, float volume)
    {
        var key = GetVolumeKey(output);
        // Read before the write replaces it. A failed write throws before this value is used.
        audioMixer.TryGetLevel(key, out var previous);
        if (!audioMixer.TrySetLevel(key, volume))
            throw NotExposed(key);
        SaveManager.SetFloat(key, volume);

        // Going from -80 to -20 reports "on" and from -20 to -80 "off", while -20 to -10 reports
        // nothing.
        if ((previous, volume) is (MIN_VOLUME, > MIN_VOLUME) or ( > MIN_VOLUME, MIN_VOLUME))
            AnalyticsManager.SetGameSettingValue(output.ToString().ToLowerInvariant(), volume == MIN_VOLUME ? "off" : "on");
    }

    public void SetRatioVolume(SoundOutput output, float ratioVolume) => SetVolume(output, volumeRange.Lerp(ratioVolume));

    private static string FormatVolumeKey(SoundOutput output) => string.Format(VOLUME_KEY_TEMPLATE, output);

    private static InvalidOperationException NotExposed(string key) => new(
        $"key \"{key}\" not found on audioMixer. Action: open audioMixer defined on SoundsManager and define this key (expose params)");

    /// <summary>
    /// An output with nothing saved gets the normal volume, which SetVolume then saves.
    /// </summary>
    private void RestoreVolumes()
    {
        foreach (var output in Enum.GetValues<SoundOutput>().Reverse())
            SetVolume(output, SaveManager.GetFloat(GetVolumeKey(output), NORMAL_VOLUME));
    }

    private string GetVolumeKey(SoundOutput output)
    {
        if (soundOutputToVolumeKey.TryGetValue(output, out var key))
            return key;
        Log.Warning($"No volume key found for {output}. Action: Check that the key is defined in {nameof(SoundsManager)} class.");
        // Stored, so an undeclared value warns only the first time.
        return soundOutputToVolumeKey[output] = FormatVolumeKey(output);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Common;

/// <summary>The one sound service: it plays sounds and the main music, and keeps the outputs' volumes.</summary>
public sealed partial class SoundsManager : SceneScript
{
    private static SoundsManager? _instance;

    /// <summary>Exposes one level per output, under the output's volume key.</summary>
    public SoundMixer audioMixer = null!;

    public List<KeyedValue<SoundOutput, SoundBus>> audioMixerGroups = [];
    public Sound? firstMainMusic;
    public float mainMusicCrossFadeDuration = 1f;

    private readonly HashSet<SourceProxy> sourcesProxyList = [];
    private string? musicAudioSourceID;

    public static SoundsManager Instance =>
        _instance.IsAlive ? _instance : _instance = ResourcesTools.CreateInstanceFromBlueprintOrThrow<SoundsManager>();

    /// <returns>The id by which this play can be stopped, or "" when it was refused.</returns>
    public string Play(SoundSettings soundSettings, Vector3 position = default, float fadeInDuration = 0f)
    {
        var clip = soundSettings.clip;
        if (!clip.IsAlive)
        {
            Log.Exception(new ArgumentException(
                "Cannot play soundSettings without a clip. Action: Check that a clip exist inside the soundSettings"));
            return "";
        }
        if (soundSettings.spatialBlend == 0f && position.LengthSquared() >= 1e-10f)
        {
            Log.Warning($"SoundSettings with audioClip \"{clip.Name}\" has spatialBlend set to 0 but you set a specific position. " +
                "Action: Do not specify position on Play call OR turn spatialBlend toward 1 in SoundsManager settings");
        }
        if (loadingAudioClips.Contains(clip))
        {
            Log.Warning("The clip is in a loading state, cannot be play for the moment");
            return "";
        }

        var id = Guid.NewGuid().ToString();
        sourcesProxyList.Add(soundSettings.lowLatencyWithNativeAudio && clipsToNativePointers.TryGetValue(clip, out var pointer)
            ? NativeSourceProxy.CreateInstance(id, soundSettings, pointer, fadeInDuration)
            : AudioSourceProxy.CreateInstance(id, soundSettings, position, fadeInDuration));
        return id;
    }

    /// <returns>False when no source carries the id, or none does any longer.</returns>
    public bool Stop(string? id, float fadeOutDuration = 0f)
    {
        if (string.IsNullOrEmpty(id) || !TryGetSourceProxyByID(id, out var sourceProxy))
            return false;
        sourceProxy.Stop(fadeOutDuration);
        return true;
    }

    public void StopAll(SoundClip? clip, float fadeOutDuration = 0f)
    {
        foreach (var proxy in ProxiesPlaying(clip).ToList())
            proxy.Stop(fadeOutDuration);
    }

    public bool IsPlaying(SoundClip? clip) => ProxiesPlaying(clip).Any();

    /// <summary>The first music starts at once; each later one cross-fades with the one before.</summary>
    public void SetMainMusic(SoundSettings soundsSettings)
    {
        if (soundsSettings is { clip.IsAlive: true, loop: false })
        {
            Log.Warning($"You set audioclip \"{soundsSettings.clip.Name}\" as main music but its SoundSettings does not loop. " +
                "Action: If that is not intended, check its settings in SoundsManager");
        }
        if (soundsSettings is { clip.IsAlive: true, spatialBlend: not 0f })
        {
            Log.Warning($"You set audioclip \"{soundsSettings.clip.Name}\" as main music but its spatialBlend is not set to 2D. " +
                "Action: If that is not intended, check its settings in SoundsManager");
        }

        var fade = Stop(musicAudioSourceID, mainMusicCrossFadeDuration) ? mainMusicCrossFadeDuration : 0f;
        musicAudioSourceID = Play(soundsSettings, Vector3.Zero, fade);
    }

    /// <summary>The last bus listed for the output. Having none is logged.</summary>
    public SoundBus? GetAudioMixerGroup(SoundOutput soundType)
    {
        if (audioMixerGroups.FindLast(entry => entry.key == soundType) is { } group)
            return group.value;
        Log.Exception(new InvalidOperationException(
            $"No AudioMixerGroup found for {soundType}. Action: Open SoundsManager and add an AudioMixerGroup with type {soundType}"));
        return null;
    }

    protected override void OnCreate()
    {
        _instance = this;

        // The sources outlive a scene, and so must the record of what they play.
        Node.SurvivesSceneLoad = true;
    }

    private IEnumerable<SourceProxy> ProxiesPlaying(SoundClip? clip) =>
        sourcesProxyList.Where(proxy => proxy.AudioClip == clip && proxy.IsPlaying);

    private bool TryGetSourceProxyByID(string id, [NotNullWhen(true)] out SourceProxy? sourceProxy)
    {
        sourceProxy = sourcesProxyList.FirstOrDefault(proxy => proxy.ID == id);
        return sourceProxy is not null;
    }
}

/*
 * Prepares all sounds in a single run of Initialize: first the volumes, then the music, then the
 * clips. Where there is a low-latency facility, the clips marked for it are loaded, handed over
 * and unloaded again, and clipsToNativePointers keeps the resulting samples. Loads overlap and are
 * watched by polling. Sounds that share a clip meet in loadingAudioClips, so that only one of them
 * moves it.
 */
namespace Tavrin.Common;

public sealed partial class SoundsManager
{
    /// <summary>
    /// A finished load may be noticed this much later.
    /// </summary>
    private const int PollMilliseconds = 300;

    private readonly Dictionary<SoundClip, ILowLatencySample> clipsToNativePointers = [];
    /// <summary>
    /// The clips whose move is under way. MoveToNativeAudio takes them out again.
    /// </summary>
    private readonly HashSet<SoundClip> loadingAudioClips = new(12);

    public InitializationState InitializationState { get; private set; }

    /// <summary>Restores the volumes, starts the music and waits for the clips that the game cannot start without.</summary>
    public async Task Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Double initialization detected for SoundsManager. " +
                "Action: check you Initialize calls to ensure you do that only once time on the SoundsManager");
            // The second caller's task ends here, without waiting for the first run.
            return;
        }
        // Set before the first await, so a call made during the loading is turned away. If a later
        // step throws, the state stays at this value.
        InitializationState = InitializationState.IsInitializing;
        var start = Clock.Elapsed;

        var sounds = AssetLibrary.LoadAll<Sound>("Sounds/").Select(sound => sound.Settings).ToList();
        // Comes before the music, so that it starts at the restored volume.
        RestoreVolumes();
        StartFirstMusic(sounds);

        // The steps below use the clip without a null check, so sounds without one must go first.
        sounds.RemoveAll(sound => !sound.clip.IsAlive);
        if (App.LowLatencyAudio is { } facility)
        {
            await PrepareNativeAudio(facility, sounds.FindAll(sound => sound.lowLatencyWithNativeAudio), start);
            // Without a facility this branch is skipped, and the marked sounds are loaded like the
            // others.
            sounds.RemoveAll(sound => sound.lowLatencyWithNativeAudio);
        }

        var required = sounds.FindAll(sound => sound.requiredBeforeGameStart && sound.clip!.LoadsInBackground);
        // Every load is started before the wait, so that they can run side by side.
        foreach (var sound in required)
            sound.clip!.Load();
        // Only the Loading state holds this up: a clip that fails ends the wait too, instead of
        // blocking the start.
        await WaitWhile(() => required.Exists(sound => sound.clip!.LoadState == ClipLoadState.Loading));

        Log.Info($"All required sound are loaded {Clock.Elapsed - start}");
        InitializationState = InitializationState.Initialized;
    }

    private static async Task WaitWhile(Func<bool> condition)
    {
        // Tested before the first delay, so a condition that is already false costs no wait.
        while (condition())
            await Clock.Delay(PollMilliseconds, ApplicationPlayToken.Token);
    }

    private static bool SuitsNativeAudio(SoundClip clip)
    {
        var refusal = $"Native audio cannot handle audioClip \"{clip.Name}\"";
        // The first match wins, so a clip that is both wrongly stored and ambisonic gets only the
        // storage warning.
        var warning = clip switch
        {
            { Storage: not ClipStorage.Expanded } =>
                refusal + $". Action: you must set load type to {ClipStorage.Expanded} on this audio clip settings",
            { IsAmbisonic: true } => refusal + ". Action: disable ambisonic option on this audio clip settings",
            _ => null,
        };
        if (warning is not null)
            Log.Warning(warning);
        return warning is null;
    }

    private void StartFirstMusic(List<SoundSettings> sounds)
    {
        // A chosen first music makes a list of one, which also keeps the warning below from
        // appearing. With no music at all, nothing is started.
        var musics = firstMainMusic.IsAlive ? [firstMainMusic.Settings] : sounds.FindAll(sound => sound.output == SoundOutput.Music);
        if (musics.Count > 0)
            SetMainMusic(musics[0]);
        if (musics.Count > 1)
        {
            Log.Warning("You do not define firstMainMusic on SoundsManager. Starting the first. " +
                "Action: if you want another one, specify it");
        }
    }

    private async Task PrepareNativeAudio(ILowLatencyAudio facility, List<SoundSettings> sounds, TimeSpan start)
    {
        facility.Initialize();
        Log.Info($"Native Audio has been initialized. NativeSource amount = {facility.Channels.Count}, " +
            $"nReativeAudio: {sounds.Count}\n[{string.Join(',', sounds.Select(sound => sound.clip!.Name))}]");
        Log.Info($"Start loading native sound {Clock.Elapsed - start}");
        await LoadNativeAudios(sounds.Where(sound => sound.requiredBeforeGameStart));
        // Not awaited: these go on loading while Initialize moves on and the game may start.
        LoadNativeAudios(sounds.Where(sound => !sound.requiredBeforeGameStart)).Forget();
        Log.Info($"Loading native sound is ended {Clock.Elapsed - start}, waiting for sound required now");
    }

    /// <summary>
    /// WhenAll runs through the sequence at once, which starts each load up to its first wait.
    /// </summary>
    private Task LoadNativeAudios(IEnumerable<SoundSettings> soundsSettings) => Task.WhenAll(soundsSettings.Select(LoadNativeAudio));

    private async Task LoadNativeAudio(SoundSettings settings)
    {
        var clip = settings.clip!;
        if (clipsToNativePointers.ContainsKey(clip))
        {
            Log.Info($"\"{clip.Name}\" Already loaded. Skipping it");
            return;
        }
        if (!SuitsNativeAudio(clip))
            return;
        // This is advice only, and the music is still moved.
        if (settings.output == SoundOutput.Music)
        {
            Log.Warning("Native audio use uncompressed data. It could be very heavy to use it for music. " +
                $"Are you sure you need reactivity for \"{clip.Name}\"? Action: Check up SoundsManager settings");
        }

        // Sounds can share a clip. The first moves it, and the others wait for that.
        if (loadingAudioClips.Add(clip))
            await MoveToNativeAudio(clip);
        else
            await WaitWhile(() => loadingAudioClips.Contains(clip));
    }

    private async Task MoveToNativeAudio(SoundClip clip)
    {
        var start = Clock.Elapsed;
        try
        {
            clip.Load();
            await WaitWhile(() => clip.LoadState == ClipLoadState.Loading);
            // After a failure no sample is stored, and the sounds waiting for this clip return
            // without trying again.
            if (clip.LoadState != ClipLoadState.Loaded)
            {
                Log.Warning($"Failed to load audioclip \"{clip.Name}\", skipping it");
                return;
            }

            Log.Info($"Load {clip.Name} audioClip in {Clock.Elapsed - start}");
            clipsToNativePointers[clip] = App.LowLatencyAudio!.Load(clip);
            // The engine's data is dropped only once the facility has taken the clip.
            clip.Unload();
            Log.Info($"Unload Audio Data of {clip.Name} audioClip in {Clock.Elapsed - start}");
        }
        finally
        {
            // Runs after a failure or an exception as well, because those waiting for this clip
            // would otherwise poll forever.
            loadingAudioClips.Remove(clip);
        }
    }
}

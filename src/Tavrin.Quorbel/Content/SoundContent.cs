/*
 * Registers a factory for each sound under a path made from its name, then the list and the
 * manager, which find their sounds through those same paths. Load throws when a path is unknown,
 * so Register must run before TilePresses is read or the list or manager is made. A name thus ties
 * together a .wav file, a registered path and, for the effects, a member of SoundsList.
 */
namespace Tavrin.Quorbel;

/// <summary>The sounds, their list, and the manager with its mixer. The files' levels are matched, so all play at full volume.</summary>
public static class SoundContent
{
    private const string MainMusic = nameof(MainMusic);

    // Music outranks any number of effects.
    private const int MusicPriority = 0;

    private static readonly string[] TileNames = ["PickTile0", "PickTile1", "PickTile2", "PickTile3", "PickTile4", "PickTile5"];

    /// <summary>
    /// Together with TileNames these match the members that MakeList fills. A member added there
    /// needs its name here and a file to go with it, or its Load throws.
    /// </summary>
    private static readonly string[] OtherEffectNames =
        ["WordValidation", "Win", "Lose", "NewGame", "SNDValidMenu", "ToggleSwitch", "ButtonClick", "ButtonClickBack"];

    /// <summary>The sounds that a tile press draws from.</summary>
    public static Sound[] TilePresses => Array.ConvertAll(TileNames, Load);

    public static void Register()
    {
        foreach (var name in TileNames.Concat(OtherEffectNames))
            RegisterSound(name, ClipStorage.Expanded, SoundSettings.Default());
        // Differs from the effects in its storage, its bus, its looping and its priority; the
        // other settings stay at their defaults.
        RegisterSound(MainMusic, ClipStorage.Packed,
            SoundSettings.Default() with { output = SoundOutput.Music, loop = true, priority = MusicPriority });
        AssetLibrary.Register(nameof(SoundsList), MakeList);
        AssetLibrary.RegisterBlueprint(nameof(SoundsManager), root => root.Add(MakeManager()));
    }

    private static string PathOf(string name) => $"Sounds/{name}";

    private static Sound Load(string name) => ResourcesTools.GetDSInstanceOrThrow<Sound>(PathOf(name));

    private static void RegisterSound(string name, ClipStorage storage, SoundSettings settings) => AssetLibrary.Register(PathOf(name), () =>
    {
        // Each loads in less than a frame, so having start-up wait for it would only add the manager's 300 ms poll.
        var file = Path.Combine(App.Info.AssetsFolder, "sounds", $"{name}.wav");
        // The file is found and the clip made inside the factory, not when the sound is
        // registered.
        var clip = new SoundClip(file) { Storage = storage, LoadsInBackground = true };
        clip.Load();
        // The clip is filled in last, so callers pass settings without one.
        return Sound.CreateInstance(settings with { clip = clip });
    });

    private static SoundsManager MakeManager()
    {
        var mixer = new SoundMixer();
        // Made first because the music and effects buses take it as their parent.
        var master = mixer.AddBus("Master/Volume");
        return new SoundsManager
        {
            audioMixer = mixer,
            audioMixerGroups =
            [
                new() { key = SoundOutput.Master, value = master },
                new() { key = SoundOutput.Music, value = mixer.AddBus("Music/Volume", master) },
                new() { key = SoundOutput.SFX, value = mixer.AddBus("SFX/Volume", master) },
            ],
            firstMainMusic = Load(MainMusic),
        };
    }

    /// <summary>
    /// Member names serve as sound names: nameof gives "Win", which Load looks up as "Sounds/Win".
    /// </summary>
    private static SoundsList MakeList() => new()
    {
        WordValidation = Load(nameof(SoundsList.WordValidation)),
        Win = Load(nameof(SoundsList.Win)),
        ToggleSwitch = Load(nameof(SoundsList.ToggleSwitch)),
        SNDValidMenu = Load(nameof(SoundsList.SNDValidMenu)),
        PickTile5 = Load(nameof(SoundsList.PickTile5)),
        PickTile4 = Load(nameof(SoundsList.PickTile4)),
        PickTile3 = Load(nameof(SoundsList.PickTile3)),
        PickTile2 = Load(nameof(SoundsList.PickTile2)),
        PickTile1 = Load(nameof(SoundsList.PickTile1)),
        PickTile0 = Load(nameof(SoundsList.PickTile0)),
        NewGame = Load(nameof(SoundsList.NewGame)),
        Lose = Load(nameof(SoundsList.Lose)),
        ButtonClickBack = Load(nameof(SoundsList.ButtonClickBack)),
        ButtonClick = Load(nameof(SoundsList.ButtonClick)),
    };
}

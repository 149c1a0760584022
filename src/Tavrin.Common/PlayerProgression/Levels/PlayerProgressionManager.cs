using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>
/// XP levels from a downloadable level table. The player's cumulated XP lives in the save; when a new table would lower
/// the level reached, the XP moves so that the level and the progress within it stay.
/// </summary>
[CreationMenu("Tavrin/Player Progression Manager")]
public sealed partial class PlayerProgressionManager : TypedConfigWithDownloadableContentLoader<PlayerProgressionManager>
{
    public const string EXPERIENCE_POINTS_KEY = "experiencePoints";
    public const string LAST_LEVEL_REWARDED_KEY = "rankRewarded";

    /// <summary>Level plus progress towards the next, as of the last change of XP: 3.25 is a quarter of the way to 4.</summary>
    public const string PREVIOUS_LEVEL_PROGRESSION_KEY = "previousLevelProgression";

    /// <summary>The remote key set on the data sheet, used unless <see cref="Initialize(string)"/> gives another.</summary>
    public string remoteConfigKeyFromDS = "";

    private string? remoteConfigKeyFromInitialize;
    private PlayerProgression[] _levels = [];

    /// <summary>Sorted by XP.</summary>
    public IReadOnlyList<PlayerProgression> Levels => _levels;

    /// <summary>The name of the table in force.</summary>
    public string? ConfigName { get; private set; }

    public override string RemoteConfigKey =>
        string.IsNullOrEmpty(remoteConfigKeyFromInitialize) ? remoteConfigKeyFromDS : remoteConfigKeyFromInitialize;

    /// <summary>The remote switch by which a game may show or hide its levels. Nothing here depends on it.</summary>
    /// <remarks>The sheet's own enabled state is still <see cref="DataSheet.IsEnabled"/>, through the base type.</remarks>
    public new bool IsEnabled => RemoteConfigManager.GetBool("playerProgressionEnabled");

    /// <exception cref="InvalidOperationException">The table is empty.</exception>
    public int LevelMax => NotEmpty(_levels).OrderBy(level => level.Rank).Last().Rank;

    public bool IsNearLevelUp => GetPlayerProgressionForXp().Next is { } next && next.Xp - Xp <= 50;

    public bool IsLevelMax => GetPlayerProgressionForXp().Next is null;

    /// <summary>Loads the table named after the key, and follows its updates.</summary>
    public Task Initialize(string remoteConfigKey)
    {
        remoteConfigKeyFromInitialize = remoteConfigKey;
        return base.Initialize();
    }

    /// <exception cref="NotImplementedException">Always: the table needs its key.</exception>
    public override Task Initialize() =>
        throw new NotImplementedException("This method is not implemented. Use the other Initialize method.");

    /// <param name="xp">The saved XP when negative.</param>
    public ProgressionState GetPlayerProgressionForXp(int xp = -1) => GetPlayerProgressionForXp(_levels, xp < 0 ? Xp : xp);

    public PlayerProgression GetPlayerProgressionAtLevel(int levelStartAtOne) =>
        GetPlayerProgressionAtLevel(_levels, levelStartAtOne);

    public List<Reward> GiveRewardsForLevel(int levelStartAtOne) => GiveRewardsForLevel(_levels, levelStartAtOne);

    /// <summary>Moves the XP up when the table in force puts the player below the progression last recorded.</summary>
    /// <remarks>A recorded level beyond the table is taken as its nearest end.</remarks>
    public void DoNotRegressLevel()
    {
        var previous = SaveManager.GetFloat(PREVIOUS_LEVEL_PROGRESSION_KEY, LastLevelRewarded);
        var current = Level + GetInBetweenLevelsProgressForXP(Xp);
        if (previous <= current)
            return;

        var level = (int)previous;
        var progress = previous - level;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Player has regressed from level {0} to level {1}. "
            + "We are setting the xp in a way that the player is at the same progression as before (level: {2}, progress: {3}).",
            previous, current, level, progress));
        if (level > _levels.Length)
            (level, progress) = (_levels.Length, 0f);
        level = Math.Max(level, 1);
        Xp = GetXpForLevelAndInBetweenLevelsProgression(level, progress);
    }

    protected override void OnDisable()
    {
        remoteConfigKeyFromInitialize = null;
        base.OnDisable();
    }

    /// <summary>Puts a table in force. One that is empty or does not read leaves the table and its name as they were.</summary>
    protected override async Task ParseConfig(ConfigWithDownloadableContent config)
    {
        Log.Info($"Parsing {nameof(PlayerProgressionManager)} config file...");
        if (string.IsNullOrEmpty(config.content))
        {
            throw new InvalidOperationException(
                "Config content is empty. Action: check that the config is valid before calling this method.");
        }

        var content = config.content;
        var levels = await Worker.Run(() =>
            (JsonConvert.DeserializeObject<PlayerProgression[]>(content) ?? []).OrderBy(level => level.Xp).ToArray());
        if (levels.Length == 0)
        {
            throw new InvalidOperationException(
                $"The level table \"{config.name}\" has no level. Action: give it at least one level.");
        }

        (_levels, ConfigName) = (levels, config.name);
        DoNotRegressLevel();
    }

    /// <summary>The level reached, and the one after it unless the top is reached.</summary>
    public readonly record struct ProgressionState(PlayerProgression Current, PlayerProgression? Next);
}

namespace Tavrin.Common;

// What the saved XP means on a table. The table's levels are looked up by their place, and reported by their rank.
public sealed partial class PlayerProgressionManager
{
    public static int Xp
    {
        get => SaveManager.GetInt(EXPERIENCE_POINTS_KEY);

        // Held between 0 and the top threshold, recorded with the progression it gives, and written at once.
        set
        {
            var xp = Math.Clamp(value, 0, NotEmpty(Instance._levels).Max(level => level.Xp));
            SaveManager.SetInt(EXPERIENCE_POINTS_KEY, xp);
            SaveManager.SetFloat(PREVIOUS_LEVEL_PROGRESSION_KEY, Level + GetInBetweenLevelsProgressForXP(xp));
            SaveManager.Save();
        }
    }

    /// <summary>The last level whose rewards were given. Writing it writes the save at once.</summary>
    public static int LastLevelRewarded
    {
        get => SaveManager.GetInt(LAST_LEVEL_REWARDED_KEY, 1);
        set
        {
            SaveManager.SetInt(LAST_LEVEL_REWARDED_KEY, value);
            SaveManager.Save();
        }
    }

    /// <summary>The rank of the level that the saved XP reaches.</summary>
    public static int Level => GetPlayerProgressionForXp(Instance._levels, Xp).Current.Rank;

    /// <returns>From 0 at the start of the level towards 1 at the next; 0 at the top.</returns>
    public static float GetInBetweenLevelsProgressForXP(int xp) => GetPlayerProgressionForXp(Instance._levels, xp) switch
    {
        { Next: { } next, Current: var current } => (float)(xp - current.Xp) / (next.Xp - current.Xp),
        _ => 0f,
    };

    /// <param name="progress">From 0 towards 1; ignored at the top level.</param>
    public static int GetXpForLevelAndInBetweenLevelsProgression(int level, float progress)
    {
        var levels = Instance._levels;
        var start = GetPlayerProgressionAtLevel(levels, level).Xp;
        var (current, next) = GetPlayerProgressionForXp(levels, start);
        return next is null ? start : current.Xp + (int)MathF.Floor((next.Xp - current.Xp) * progress);
    }

    /// <remarks>A first level that does not start at 0 is made to, in the table itself.</remarks>
    public static ProgressionState GetPlayerProgressionForXp(PlayerProgression[] levels, int xp)
    {
        var first = NotEmpty(levels)[0];
        if (first.Xp != 0)
        {
            Log.Warning("First level should start at 0 (we are forcing the value locally to avoid issue). "
                + "Action: check that the config is valid before calling this method.");
            first.Xp = 0;
        }

        var current = first;
        foreach (var level in levels)
        {
            if (level.Xp > xp)
                return new ProgressionState(current, level);
            current = level;
        }
        return new ProgressionState(current, null);
    }

    public static PlayerProgression GetPlayerProgressionAtLevel(PlayerProgression[] levels, int levelStartAtOne) =>
        levelStartAtOne >= 1 && levelStartAtOne <= NotEmpty(levels).Length
            ? levels[levelStartAtOne - 1]
            : throw new ArgumentOutOfRangeException($"Level {levelStartAtOne} is out of bounds. "
                + "Action: check that the level is valid before calling this method.", innerException: null);

    /// <summary>Gives the rewards of that level alone, reports the level up, and records the level as rewarded.</summary>
    /// <remarks>Levels skipped on the way are not rewarded, and cannot be once a higher level is recorded.</remarks>
    /// <exception cref="InvalidOperationException">The level has been rewarded already.</exception>
    public static List<Reward> GiveRewardsForLevel(PlayerProgression[] levels, int levelStartAtOne)
    {
        if (levelStartAtOne == 1)
            return [];
        if (levelStartAtOne <= LastLevelRewarded)
        {
            throw new InvalidOperationException($"Level {levelStartAtOne} has already been rewarded. "
                + "Action: check that the level has not been rewarded before calling this method.");
        }

        var level = GetPlayerProgressionAtLevel(levels, levelStartAtOne);
        var context = new object();
        AnalyticsManager.SetContextualParameters(context, new() { ["xp_level"] = levelStartAtOne });
        List<Reward> given;
        try
        {
            var rewards = RewardsManager.Instance;
            given = rewards.GiveRewards(rewards.ParseRewards(level.Rewards), "level_up");
            AnalyticsManager.TrackLevelUpEvent(levelStartAtOne);
        }
        finally
        {
            AnalyticsManager.ClearContextualParameters(context);
        }

        LastLevelRewarded = levelStartAtOne;
        return given;
    }

    private static PlayerProgression[] NotEmpty(PlayerProgression[] levels) => levels.Length > 0
        ? levels
        : throw new InvalidOperationException(
            "No levels loaded. Action: check that the config is loaded before calling this method.");
}

namespace Tavrin.Quorbel;

/// <summary>The state and the rules of one game. It has no part in the scene: the game screen drives it and shows it.</summary>
public sealed partial class GameRule
{
    private int _currentScore;
    private int _alreadySeenScore;
    private int _currentNWordValidated;
    private int _nWordToReachScore = ReadPositive("wordsValidationLimitToReachScoreToWinGame");
    private int _scoreToReach = ReadPositive("scoreToReachToWinAGame");
    private float lastDurationCheckTime;

    /// <summary>Raised after the word limit or the score target has changed.</summary>
    public event Action? GameObjectiveUpdated;

    public int CurrentScore
    {
        get => _currentScore;
        set
        {
            if (value != _currentScore)
                (_alreadySeenScore, _currentScore) = (_currentScore, value);
        }
    }

    /// <summary>The score before its last change: where the score bar's animation starts.</summary>
    public int AlreadySeenScore => _alreadySeenScore;

    public int CurrentNWordValidated => _currentNWordValidated;

    /// <summary>The most words that the player may use.</summary>
    public int NWordToReachScore
    {
        get => _nWordToReachScore;
        set => SetObjective(ref _nWordToReachScore, value);
    }

    public int ScoreToReach
    {
        get => _scoreToReach;
        set => SetObjective(ref _scoreToReach, value);
    }

    public int GameID { get; set; }

    public bool AnalyticsLevelCompletedEventHasBeenSent { get; set; }

    /// <summary>The best score of a single word, multipliers included.</summary>
    public int CurrentBestWordScore { get; set; }

    public int LongestWordLength { get; set; }

    /// <summary>0 before the first word.</summary>
    public int ShortestWordLength { get; set; }

    /// <summary>The largest product of multipliers in one word; 0 while no word has used any.</summary>
    public int BestMultiplier { get; set; }

    public string AnalyticsGameName => $"Game_{GameID}";

    public string AnalyticsGameModeName => "ScoringSolo";

    private static float SecondsSinceLaunch => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>Deals the grid and starts the play-time clock.</summary>
    public void Initialize()
    {
        (var size, isRemoteGridSize) = ReadGridSizeInForce();
        Deal(Vet(size));
        lastDurationCheckTime = SecondsSinceLaunch;
    }

    /// <summary>Drops the listeners, then resets. Like <see cref="Reset"/>, it fails when there is no grid.</summary>
    public void Dispose()
    {
        GridModelUpdated = null;
        GameObjectiveUpdated = null;
        Reset();
    }

    /// <summary>Clears the word count, the score and the selection, and drops the grid.</summary>
    public void Reset()
    {
        _currentNWordValidated = 0;
        CurrentScore = 0;
        MarkAllSelectedLetterRefsAsUnselected();
        _letterRefsInGrid = null;
    }

    /// <summary>Whether the game is over. Reaching the target with the last allowed word wins.</summary>
    public bool TryEndGame(out EndGameResult result)
    {
        if (CurrentScore >= ScoreToReach)
            result = CurrentNWordValidated <= NWordToReachScore ? EndGameResult.Win : EndGameResult.Lose;
        else
            result = CurrentNWordValidated < NWordToReachScore ? EndGameResult.NotEnded : EndGameResult.Lose;
        return result != EndGameResult.NotEnded;
    }

    /// <summary>The real seconds since <see cref="Initialize"/>, pauses included.</summary>
    public float GetDuration() => SecondsSinceLaunch - lastDurationCheckTime;

    // No limit of 0 words and no target of 0 points: either would judge the game before its first word.
    private static int ReadPositive(string key) => PlayableRemoteValue.Read(key, RemoteConfigManager.GetInt, value => value > 0);

    private void SetObjective(ref int objective, int value)
    {
        if (objective == value)
            return;
        objective = value;
        GameObjectiveUpdated?.Invoke();
    }
}

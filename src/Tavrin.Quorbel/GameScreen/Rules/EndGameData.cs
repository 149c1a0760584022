namespace Tavrin.Quorbel;

/// <summary>A finished game, as the end screen shows it.</summary>
public record struct EndGameData(
    int Score,
    bool IsWin,
    int CurrentNWordValidated,
    int NWordToReachScore,
    int BestWordScore,
    bool IsBestWordScoreRecord,
    bool IsBestTotalScoreRecord);

namespace Tavrin.Quorbel;

/// <summary>The player's two best scores on this device. Each write reaches the save file at once.</summary>
/// <remarks>The values are stored as given: keeping the best is the caller's rule.</remarks>
public static class UserDatas
{
    public const string BEST_TOTAL_SCORE = "bestTotalScore";
    public const string BEST_WORD_SCORE = "bestWordScore";

    /// <exception cref="IOException">On write, when the save file cannot be written; the value stays set.</exception>
    public static int BestTotalScore
    {
        get => SaveManager.GetInt(BEST_TOTAL_SCORE);
        set
        {
            SaveManager.SetInt(BEST_TOTAL_SCORE, value);
            SaveManager.Save();
        }
    }

    /// <inheritdoc cref="BestTotalScore"/>
    public static int BestWordScore
    {
        get => SaveManager.GetInt(BEST_WORD_SCORE);
        set
        {
            SaveManager.SetInt(BEST_WORD_SCORE, value);
            SaveManager.Save();
        }
    }
}

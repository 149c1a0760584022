using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tavrin.Quorbel;

// One word at a time: the buttons and the tiles stay locked from the click until the grid is ready for the next word.
public sealed partial class GameScreen
{
    private void OnValidateClicked() => ValidateWordButton_OnClick().Forget();

    [AsyncMethodBuilder(typeof(FrameStepBuilder))]
    private async Task ValidateWordButton_OnClick()
    {
        Log.Info("ValidateWordButton_OnClick", this);
        var rule = Rule;
        if (isValidating || hasEnded)
            return;

        isValidating = true;
        try
        {
            await LockGridAndButtonsAfterValidateWord(rule);
            var word = rule.GetWordFromSelectedLetters();
            if (!rule.TryValidateWord(out var scoring))
            {
                Log.Error("Word " + word + " is not valid. You're not supose to be able to validate it.", this);
                rule.MarkAllSelectedLetterRefsAsUnselected();
                isValidating = false;
                ResetTemporaryWordAndLetterRefViews();
                return;
            }

            foreach (var tile in gridLayouter!.LetterRefViews)
            {
                if (scoring.LetterRefsComboToUpdate.Contains(tile.LetterRef))
                    tile.PlayComboWillBeUpdateAnimation();
            }
            await wordField.PlayValidatedAnimation();
            SoundsList.Instance.WordValidation.Play();
            await wordScoreView.PlayScoringSequence(scoring);
            await scoreProgressBar.PlayProgressAnimation(rule.AlreadySeenScore, rule.CurrentScore);

            if (rule.TryEndGame(out var result))
            {
                hasEnded = true;
                await EndGame(rule, result);
                return;
            }

            await wordField.PlayResetAnimation();

            // The word has flown out: the field waits empty while the tiles change.
            wordField.UpdateView("");
            await UpdateLetterRefViews(scoring.LetterRefsLetterToUpdate, scoring.LetterRefsComboToUpdate);
            rule.MarkAllSelectedLetterRefsAsUnselected();
            isValidating = false;
            UpdateGameObjective();
            ResetTemporaryWordAndLetterRefViews();
            rule.GiveWayIfNoWordCanBePlayed();
        }
        finally
        {
            isValidating = false;
            RunChangesHeldBack();
        }
    }

    // Whatever became of the word, what waited for it comes now; a change that fails must not keep back those after it.
    private void RunChangesHeldBack()
    {
        while (!hasEnded && afterValidation.TryDequeue(out var change))
        {
            try
            {
                change();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, this);
            }
        }
    }

    private Task LockGridAndButtonsAfterValidateWord(GameRule rule)
    {
        ForceUnlistenGameButtons();
        return Task.WhenAll(gridLayouter!.LetterRefViews.Select(tile => tile.PlayAnimationWhenWordIsValidated(tile.LetterRef.IsSelected)));
    }

    [AsyncMethodBuilder(typeof(FrameStepBuilder))]
    private async Task UpdateLetterRefViews(List<LetterRef> toReplace, List<LetterRef> grown)
    {
        var rule = Rule;
        var letters = new List<Task>();
        var combos = new List<LetterRefView>();
        var returns = new List<LetterRefView>();
        foreach (var tile in gridLayouter!.LetterRefViews)
        {
            if (toReplace.Contains(tile.LetterRef))
                letters.Add(tile.UpdateLetter(rule.GetLetterAtPosition(tile.LetterRef.PositionInGrid)));
            else if (grown.Contains(tile.LetterRef))
                combos.Add(tile);
            else
                returns.Add(tile);
        }
        await Task.WhenAll(letters);
        await UpdateLetterRefViewsWithUpdatedCombo(combos);
        foreach (var tile in returns)
            tile.PlayResetToIdleAnimation().Forget();
    }

    private static Task UpdateLetterRefViewsWithUpdatedCombo(List<LetterRefView> grown) =>
        Task.WhenAll(grown.Select(tile => tile.UpdateCombo()));

    private async Task EndGame(GameRule rule, EndGameResult result)
    {
        var (savedTotal, savedWord) = RecordTheEnd(rule);
        var data = new EndGameData
        {
            Score = rule.CurrentScore,
            CurrentNWordValidated = rule.CurrentNWordValidated,
            NWordToReachScore = rule.NWordToReachScore,
            BestWordScore = rule.CurrentBestWordScore,
            IsBestWordScoreRecord = savedWord < rule.CurrentBestWordScore,
            IsBestTotalScoreRecord = savedTotal < rule.CurrentScore,
        };

        var parameters = new Dictionary<string, object?>(7)
        {
            ["game_total_score"] = rule.CurrentScore,
            ["game_best_word_score"] = rule.CurrentBestWordScore,
            ["game_n_word_validated"] = rule.CurrentNWordValidated,
            ["longest_word_length"] = rule.LongestWordLength.ToString(CultureInfo.InvariantCulture),
            ["shortest_word_length"] = rule.ShortestWordLength.ToString(CultureInfo.InvariantCulture),
            ["game_best_multiplier"] = rule.BestMultiplier,
            ["play_time"] = rule.GetDuration(),
        };
        await TryShowInterstitialAd("end_game_before_endgamescreen_" + GameMode);

        if (result == EndGameResult.Win)
        {
            Log.Info("You win!", this);
            data.IsWin = true;
            SoundsList.Instance.Win.Play();
            AnalyticsManager.TrackLevelCompleteEvent(rule.AnalyticsGameName, rule.GetDuration(), parameters);
        }
        else
        {
            Log.Info("You lose!", this);
            data.IsWin = false;
            SoundsList.Instance.Lose.Play();
            AnalyticsManager.TrackLevelFailedEvent(rule.AnalyticsGameName, rule.GetDuration(), parameters);
        }
        rule.AnalyticsLevelCompletedEventHasBeenSent = true;

        var endScreen = await UIManager.SetScreen<EndGameScreen>();
        endScreen.Initialize(data);
    }

    // The player has seen the last word scored, so the end of the game must outlive a quit that comes before it, and a pause,
    // after which the system may stop the application.
    protected override void OnQuit()
    {
        base.OnQuit();
        RecordTheEndOfAGameThatIsEnding();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        base.OnPauseChanged(isPaused);
        if (isPaused)
            RecordTheEndOfAGameThatIsEnding();
    }

    // The rule knows that the word ends the game as soon as it has scored it; before that, the game has not ended.
    private void RecordTheEndOfAGameThatIsEnding()
    {
        if (isValidating && gameRule is { } rule && rule.TryEndGame(out _))
            RecordTheEnd(rule);
    }

    /// <summary>Counts the game as ended and saves its bests, once per game; returns the bests as they were before it.</summary>
    private (int Total, int Word) RecordTheEnd(GameRule rule)
    {
        if (endRecorded is { } recorded && recorded.Rule == rule)
            return (recorded.Total, recorded.Word);
        var (savedTotal, savedWord) = (UserDatas.BestTotalScore, UserDatas.BestWordScore);
        endRecorded = (rule, savedTotal, savedWord);
        CurrentUserLifeCycleManager.AddEndedGameCount(GameMode, 1);
        SaveBest(() => UserDatas.BestTotalScore = Math.Max(savedTotal, rule.CurrentScore), UserDatas.BEST_TOTAL_SCORE);
        SaveBest(() => UserDatas.BestWordScore = Math.Max(savedWord, rule.CurrentBestWordScore), UserDatas.BEST_WORD_SCORE);
        return (savedTotal, savedWord);
    }

    // A full disk or a read-only folder must not strand the player on a locked grid: the save is tried again later.
    private void SaveBest(Action write, string key)
    {
        try
        {
            write();
        }
        catch (Exception failure)
        {
            Log.Error($"Could not save \"{key}\"; it is kept and saved again later. {failure.Message}", this);
        }
    }

    // Whatever the ad does, the game goes on.
    private static Task TryShowInterstitialAd(string placement) => AdsManager.TryShowInterstitialAd(placement, 0);
}

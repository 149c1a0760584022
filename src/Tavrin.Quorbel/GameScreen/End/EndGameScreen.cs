/*
 * Shows the outcome of a game and leads on to the next one. GameScreen switches to this screen,
 * waits for it, then passes the figures to Initialize, which fills the texts and toggles the
 * nodes. The Continue handler is attached in OnStart and detached in OnDestroy.
 */
using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>The result of a finished game, with its record badges. Continue opens the next game.</summary>
public sealed class EndGameScreen : BaseScreen
{
    [BlueprintOnly] public Button continueButton = null!;
    [BlueprintOnly] public SceneNode youWinTextSN = null!;
    [BlueprintOnly] public SceneNode youLoseTextSN = null!;
    [BlueprintOnly] public GlyphicText totalScoreText = null!;
    [BlueprintOnly] public GlyphicText bestWordScoreText = null!;
    [BlueprintOnly] public GlyphicText wordsUsedWhenWin = null!;
    [BlueprintOnly] public GlyphicText wordsUsedWhenLose = null!;
    [BlueprintOnly] public SceneNode newTotalScoreRecordSN = null!;
    [BlueprintOnly] public SceneNode newBestWordScoreRecordSN = null!;

    public void Initialize(EndGameData data)
    {
        youWinTextSN.IsActive = data.IsWin;
        youLoseTextSN.IsActive = !data.IsWin;
        totalScoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.Score);
        bestWordScoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.BestWordScore);
        // Both record flags come from a strict comparison with the earlier best: scoring 120
        // against a saved 120 shows no badge.
        newBestWordScoreRecordSN.IsActive = data.IsBestWordScoreRecord;
        newTotalScoreRecordSN.IsActive = data.IsBestTotalScoreRecord;

        // A missing translation falls back to the key itself, so the label is never null.
        var label = Localization.Translate("Game/WordsUsed", applyParameters: false) ?? "Game/WordsUsed";
        var text = string.Format(
            CultureInfo.InvariantCulture, "{0}: <size=\"110%\">{1}/{2}</size>", label, data.CurrentNWordValidated, data.NWordToReachScore);
        // Both texts get the same count, such as 7/10, whichever outcome is shown.
        wordsUsedWhenWin.Text = text;
        wordsUsedWhenLose.Text = text;
    }

    /// <summary>
    /// Calling this more than once is harmless, since removing an absent handler does nothing.
    /// </summary>
    public void RemoveListeners() => continueButton.Clicked -= OnContinueClicked;

    protected override void OnStart() => continueButton.Clicked += OnContinueClicked;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveListeners();
    }

    private void OnContinueClicked() => ContinueButton_OnClick().Forget();

    private async Task ContinueButton_OnClick()
    {
        // Disabled before the wait, so that a second click cannot request another screen during
        // the change.
        continueButton.Interactable = false;
        await UIManager.SetScreen<GameScreen>();
    }
}

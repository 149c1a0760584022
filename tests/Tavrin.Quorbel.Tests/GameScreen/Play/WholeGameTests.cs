using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class WholeGameTests
{
    private const string Grid = "PLANE TSORE DGAMI CKUBH WYFLO";

    [Fact]
    public Task A_first_game_won_with_one_word_shows_the_win_and_both_records_and_reports_the_level() => Launch.Run(GameLaunch.Setup(), launch =>
    {
        var events = RecordingServices.Bind();
        var screen = launch.StartGame(("scoreToReachToWinAGame", 20), ("wordsValidationLimitToReachScoreToWinGame", 3));
        screen.Lay(Grid);

        launch.Spell(screen, "PLANET");
        Assert.Equal("PLANET", screen.Word);
        launch.Validate(screen);
        var end = launch.WaitForEndScreen();

        Assert.True(end.youWinTextSN.IsActive);
        Assert.False(end.youLoseTextSN.IsActive);
        Assert.Equal("36", end.totalScoreText.Text);
        Assert.Equal("36", end.bestWordScoreText.Text);
        Assert.True(end.newTotalScoreRecordSN.IsActive);
        Assert.True(end.newBestWordScoreRecordSN.IsActive);
        Assert.Equal("Words used: <size=\"110%\">1/3</size>", end.wordsUsedWhenWin.Text);
        Assert.Equal((36, 36), (UserDatas.BestTotalScore, UserDatas.BestWordScore));

        var level = events.Events.Single(e => e.Name == "level_end");
        Assert.Equal(36L, level["game_total_score"]);
        Assert.Equal("6", level["longest_word_length"]);
        Assert.Contains("play_time", level.Parameters.Keys);
    });

    [Fact]
    public Task A_game_lost_in_French_counts_its_words_and_the_next_game_starts_from_the_end_screen() => Launch.Run(GameLaunch.Setup(Localization.French), launch =>
    {
        var screen = launch.StartGame(("scoreToReachToWinAGame", 1000), ("wordsValidationLimitToReachScoreToWinGame", 2));
        screen.Lay(Grid);
        launch.Spell(screen, "PLANE");
        var seconds = launch.Validate(screen);
        Assert.InRange(seconds, 0.5, 3.0);
        Assert.Equal("1", screen.wordsLeftGroup.wordsLeftAmountText.Text);

        screen.Lay(Grid);
        launch.Spell(screen, "MOT");
        launch.Validate(screen);
        var end = launch.WaitForEndScreen();

        Assert.True(end.youLoseTextSN.IsActive);
        Assert.Equal("Mots utilisés\u00a0: <size=\"110%\">2/2</size>".Replace("\u00a0:", ":"), end.wordsUsedWhenLose.Text);
        launch.Click(end.continueButton);
        var next = launch.WaitForGameScreen();
        Assert.NotSame(screen, next);
        Assert.Equal(0, next.GameRule!.CurrentScore);
    });
}

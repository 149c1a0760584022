/*
 * Exercises the progress banner and the mission list panel against three daily missions with a
 * goal of 4 games each. The bodies run inside MissionsStage.Run, and Banner and Panel depend on
 * that, since they use the blueprints and the UI root of the running stage. The tests of a locked
 * panel pass Locked as settings and put the player at level 3, below the unlock level of 5.
 */
namespace Tavrin.Common.Tests;

public sealed class MissionPanelTests
{
    private static readonly string Daily = MissionsStage.Definitions(
        (1, DurationType.Day, 4, "5c"), (2, DurationType.Day, 4, "5c"), (3, DurationType.Day, 4, "5c"));

    /// <summary>
    /// Replace returns the text unchanged when it finds no match, so the spelling of this fragment
    /// matters: different spacing in the defaults would leave the unlock level at 1.
    /// </summary>
    private static readonly string Locked =
        MissionsStage.DefaultSettings.Replace("\"unlockedAtPlayerLevel\":1", "\"unlockedAtPlayerLevel\":5");

    [Fact]
    public Task A_banner_with_nothing_new_goes_at_once_and_lets_the_next_one_show() => MissionsStage.Run(Daily, stage =>
    {
        var (first, second) = (stage.Mission(1), stage.Mission(2));
        second.IncreaseBy(2);
        var (idle, moving) = (Banner(first), Banner(second));
        var started = 0;
        // Handlers run in the order they were added, and both run inside Show: with nothing to
        // play, idle raises OnDone at once, so the counter is 1 and moving has started before a
        // frame passes.
        idle.OnDone += () => started++;
        idle.OnDone += moving.Show;

        idle.Show();
        Assert.Equal((1, true, false), (started, idle.HasRaisedDone, moving.HasRaisedDone));
        Assert.True(moving.Node.Get<Animator>()!.GetBool("t_show"));
        stage.Launch.Step();
        Assert.False(idle.IsAlive);
        stage.Launch.Until(() => !moving.IsAlive, seconds: 1);
        Assert.Equal(2, second.GetPreviousSeenValue());
    });

    [Fact]
    public Task The_panel_hides_its_cover_once_missions_are_available() => MissionsStage.Run(Daily, stage =>
    {
        var panel = Panel(stage);
        Assert.False(panel.toHideOnUnlocked[0].IsActive);
        Assert.True(panel.Node.IsActive);
    });

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public Task The_locked_panel_teases_the_unlock_level_and_fades_in_its_picture(bool hasPicture, float alpha) =>
        MissionsStage.Run(Daily, stage =>
        {
            // Level 3 falls between the tease start at 2 and the unlock at 5, so the panel stays
            // up with its cover on and prints the 5.
            stage.Handler.Level = 3;
            stage.Config["missions_teaseWithUnlockAtLevel"] = true;
            stage.Config["missions_teaseStartAtLevel"] = 2;
            if (hasPicture)
                AssetLibrary.Register("MissionIllustration", () => new Sprite(new Texture(4, 4)));

            var panel = Panel(stage);
            stage.Launch.Advance(1.2);
            Assert.Equal(("5", alpha, alpha), (panel.unlockedAtLevelText!.Text, panel.missionAdditiveImage!.Color.A,
                panel.missionPreviousCanvasGroup!.Alpha));
            Assert.True(panel.toHideOnUnlocked[0].IsActive);

            stage.Launch.Click(panel);
            stage.Launch.AssertLogged(ConsoleLevel.Exception, nameof(NeedToPlayMoreGamesToGetRequiredLevelFeedback));
        }, settings: Locked);

    [Fact]
    public Task The_panel_goes_when_missions_are_locked_and_not_teased() => MissionsStage.Run(Daily, stage =>
    {
        // The tease settings are left alone here, so level 3 against an unlock level of 5 hides
        // the whole panel.
        stage.Handler.Level = 3;
        Assert.False(Panel(stage).Node.IsActive);
    }, settings: Locked);

    private static MissionNotificationView Banner(MissionController mission)
    {
        var banner = ResourcesTools.CreateInstanceFromBlueprintOrThrow<MissionNotificationView>();
        banner.Init(mission);
        return banner;
    }

    private static MissionObjectivesList Panel(MissionsStage stage)
    {
        var node = UIManager.Root!.Node.AddChild("Panel");
        node.Add(UIFrame.Stretched());
        node.Add(new Image());
        var cover = node.AddChild("Cover");
        var picture = node.AddChild("Picture");
        picture.Add<UIFrame>();
        var previous = node.AddChild("Previous");
        var level = node.AddChild("Level");
        level.Add<UIFrame>();
        // The child nodes are made first because the initializer hands them over before the panel
        // is attached; the two steps that follow let it start up before a test reads it.
        var panel = node.Add(new MissionObjectivesList
        {
            toHideOnUnlocked = [cover],
            unlockedAtLevelText = level.Add<GlyphicText>(),
            missionAdditiveImage = picture.Add<Image>(),
            missionPreviousCanvasGroup = previous.Add<CanvasGroup>(),
        });
        stage.Launch.Step(2);
        return panel;
    }
}

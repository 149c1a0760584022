/*
 * Checks the button widgets: awaiting a release, automatic clicks, copying, quitting, colouring by
 * a toggle and clearing tester overlays. The automatic click tests share Make, which allows such
 * clicks in the remote config and collects the flag that Clicked passes: true for an automatic
 * click, false for the player's. Time is advanced by hand, so a test can look just before and just
 * after a click is due.
 */
using Tavrin.Pallory;

namespace Tavrin.Common.Tests;

public sealed class ButtonWidgetTests
{
    [Fact]
    public Task Awaiting_a_button_ends_with_its_release_or_the_token() => Launch.Run(launch =>
    {
        var button = UIStage.Start().AddGraphic<Image>().Node.Add<AwaitableButton>();
        launch.Step();
        // With no press under way there is nothing to wait for, so the task is complete at once.
        Assert.True(button.AwaitInput(CancellationToken.None).IsCompletedSuccessfully);

        launch.Press(button.Node);
        var release = button.AwaitInput(CancellationToken.None);
        using var cancel = new CancellationTokenSource();
        var cancelled = button.AwaitInput(cancel.Token);
        launch.Step(3);
        Assert.False(release.IsCompleted || cancelled.IsCompleted);

        cancel.Cancel();
        launch.Step();
        // The token ends the wait normally and not as a cancelled task, so a caller gets no
        // exception. The other wait goes on until the release.
        Assert.True(cancelled.IsCompletedSuccessfully);
        launch.Release();
        launch.Step();
        Assert.True(release.IsCompletedSuccessfully);
    });

    /// <summary>
    /// The delay and the shine together take 5.5 seconds. Interactable changes at 4 seconds, when
    /// the shine is under way, and the second row gets no click: the flag still counts when the
    /// click falls due.
    /// </summary>
    [Theory]
    [InlineData(true, 5.5, "True")]
    [InlineData(false, 5.5, "")]
    public Task An_automatic_click_comes_after_the_delay_and_the_shine_only_on_an_interactable_button(
        bool isInteractable, double seconds, string expected) => Launch.Run(launch =>
    {
        var (auto, clicks) = Make(launch);
        var glint = auto.Node.Get<Glint>();
        glint.Width = 0f;
        auto.StartAutoClick();
        launch.Advance(2.5);
        Assert.Equal(0f, glint.Width);
        launch.Advance(1.5);
        Assert.InRange(glint.Width, 0.3f, 0.99f);

        auto.Interactable = isInteractable;
        // Four seconds have passed, so this stops at 5.45 and the next advance at 5.55, on either
        // side of the due time.
        launch.Advance(seconds - 4 - 0.05);
        Assert.Empty(clicks);
        launch.Advance(0.1);
        Assert.Equal(expected, string.Join(",", clicks));
        // The shine runs to its end in both rows, even where the click is withheld.
        Assert.Equal(1f, glint.Width);
    });

    [Fact]
    public Task The_players_click_calls_off_every_scheduled_click_for_good() => Launch.Run(launch =>
    {
        var (auto, clicks) = Make(launch);
        auto.StartAutoClick();
        launch.Advance(1);
        auto.StartAutoClick();
        launch.Click(auto.Node);
        // This call comes after the player's click and must schedule nothing either. Ten seconds
        // are well past the 5.5 that a click would need.
        auto.StartAutoClick();
        launch.Advance(10);
        Assert.Equal([false], clicks);
    });

    [Fact]
    public Task No_automatic_click_is_scheduled_when_the_config_or_the_node_says_no() => Launch.Run(launch =>
    {
        var (auto, clicks) = Make(launch);
        ScriptedRemoteConfig.Bind(("disableAutoNext", true));
        auto.StartAutoClick();
        launch.Advance(6);

        ScriptedRemoteConfig.Bind(("disableAutoNext", false));
        // The node's state counts at the moment of the call, so making it active again does not
        // bring the click back.
        auto.Node.IsActive = false;
        auto.StartAutoClick();
        auto.Node.IsActive = true;
        launch.Advance(6);
        Assert.Empty(clicks);

        auto.Node.Get<Glint>().DestroyNow();
        auto.Node.Get<Button>().DestroyNow();
        // A missing Button is an error for the caller, while a missing Glint is only logged as a
        // warning.
        Assert.Equal(
            "AutoClickButton: No Button component found. Action: Add a Button component to the SceneNode.",
            Assert.Throws<InvalidOperationException>(auto.StartAutoClick).Message);
        launch.AssertLogged(ConsoleLevel.Warning, "AutoClickButton: No Glint component found in itself or children.");
    });

    [Fact]
    public Task A_destroyed_auto_click_button_clicks_no_more() => Launch.Run(launch =>
    {
        var (auto, clicks) = Make(launch);
        auto.StartAutoClick();
        // Two clicks are pending, so destroying the button has to stop more than the latest one.
        auto.StartAutoClick();
        auto.Destroy();
        launch.Advance(6);
        Assert.Empty(clicks);
    });

    [Fact]
    public Task Small_buttons_copy_quit_and_colour() => Launch.Run(launch =>
    {
        var root = UIStage.Start();
        // Elements are 200 by 100 and stand 300 apart, so that none covers another's middle, where
        // the clicks land.
        var text = root.AddGraphic<PlainText>(0f, 300f);
        text.Text = "ABC-123";
        var copy = root.AddButton(-300f);
        var copier = copy.Node.Add(new CopyTextToClipboardOnClick { button = copy, textSourceObj = text.Node.Add<TextView>() });
        List<string> copied = [];
        copier.Copied += copied.Add;
        Assert.Equal("TextSource", Assert.Throws<ArgumentNullException>(() => copier.TextSource = null).ParamName);

        var toggle = root.AddGraphic<Image>(300f).Node.Add<Toggle>();
        // The toggle is on before the colour switch is added, so white after the first frame shows
        // that the switch takes up the starting state and not just later changes.
        toggle.SetSilently(true);
        var mark = root.AddGraphic<Image>(300f, -300f);
        toggle.Node.Add(new ToggleSwitchColor { isOnColor = Color.White, isOffColor = Color.Black, toColorize = mark });
        var quit = root.AddButton(0f, -300f).Node.Add<QuitButtonHandler>();
        launch.Step();
        Assert.Equal(Color.White, mark.Color);

        launch.Click(copy);
        launch.Click(toggle);
        Assert.Equal(["ABC-123"], copied);
        Assert.Equal("ABC-123", App.Clipboard);
        Assert.Equal(Color.Black, mark.Color);
        Assert.False(App.IsQuitRequested);
        launch.Click(quit);
        Assert.True(App.IsQuitRequested);
    });

    [Fact]
    public Task The_recording_button_clears_the_testers_overlays_and_itself() => Launch.Run(launch =>
    {
        var root = UIStage.Start();
        AnalyticsManager.DebugIsActive = true;
        var witnesses = new[] { root.AddChild("Badge"), root.AddChild("Console") };
        foreach (var node in witnesses)
            node.Add<IsTesterWitness>();
        var rec = root.AddButton().Node.Add<RecButtonHandler>();
        launch.Step();
        // The nodes are made active by hand after the witnesses' first frame, so the click finds
        // both overlays showing.
        foreach (var node in witnesses)
            node.IsActive = true;

        launch.Click(rec);
        Assert.False(AnalyticsManager.DebugIsActive);
        Assert.All(witnesses, node => Assert.False(node.IsAlive));
        Assert.False(rec.IsAlive);
    });

    private static (AutoClickButton Auto, List<bool> Clicks) Make(Launch launch)
    {
        ScriptedRemoteConfig.Bind(("disableAutoNext", false));
        var button = UIStage.Start().AddButton();
        button.Node.Add<Glint>();
        var auto = button.Node.Add<AutoClickButton>();
        List<bool> clicks = [];
        auto.Clicked += clicks.Add;
        // The new components get one frame before a test starts a click or changes them.
        launch.Step();
        return (auto, clicks);
    }
}

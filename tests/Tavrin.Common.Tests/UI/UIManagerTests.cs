/*
 * Checks UIManager as the entry point for screens and popups: what it refuses before
 * initialisation or without its root, how one screen replaces another, how input is blocked and
 * how the size of a renderer on screen is worked out. Tests start the stage, register blueprints
 * for what they open and drive the manager through its static methods. Fails compares the start of
 * the message of an expected InvalidOperationException.
 */
namespace Tavrin.Common.Tests;

public sealed class UIManagerTests
{
    [Fact]
    public Task Nothing_opens_before_initialisation_or_after_the_root_has_gone() => Launch.Run(launch =>
    {
        // SetScreen does not throw here: the error is held in the task and comes out when it is
        // awaited.
        var early = UIManager.SetScreen<PlainScreen>();
        Fails("Cannot use method SetScreen until", () => launch.Await(early));
        Fails("Work only when UIManager has been initialized", () => new InputBlockerForCurrentUI().Dispose());
        Fails("Screen is not set.", () => UIManager.GetScreen<PlainScreen>());
        // Unlike the calls above, this one is allowed before initialisation and simply returns.
        UIManager.CloseAllPopups();

        var root = UIStage.Start();
        UIManager.Initialize();
        launch.AssertLogged(ConsoleLevel.Warning, "initialize UIManager twice");
        root.DestroyNow();
        Fails("Root canvas has been destroyed. Action: Do not use AddPopup", () => UIManager.AddPopup<PlainPopup>());
    });

    [Fact]
    public Task A_root_without_its_mask_is_refused_for_good() => Launch.Run(_ =>
    {
        // Prepare leaves UIManager uninitialised, so the blueprint can be damaged before the first
        // attempt.
        UIStage.Prepare();
        AssetLibrary.Load<RectangleMask>("UIManager")!.DestroyNow();
        Fails("Required component is not here.", UIManager.Initialize);
        // The second attempt does not throw, but it does not repair anything either: popups are
        // still refused.
        UIManager.Initialize();
        Fails("Cannot use method AddPopup", () => UIManager.AddPopup<PlainPopup>());
    });

    [Theory]
    [InlineData(BaseScreen.WaitMode.WAIT_UNTIL_CLOSING, UIState.Closing)]
    [InlineData(BaseScreen.WaitMode.WAIT_UNTIL_CLOSED, UIState.Closed)]
    public Task A_swap_waits_for_the_old_screen_and_goes_under_the_popups(BaseScreen.WaitMode mode, UIState awaited) =>
        Launch.Run(launch =>
        {
            var (services, root, log) = (RecordingServices.Bind(), UIStage.Start(), new List<string>());
            var old = launch.ShowScreen<PlainScreen>(screen => screen.waitMode = mode);
            UIStage.Register<PlainPopup>();
            UIStage.Register<NamedScreen>();
            UIManager.AddPopup<PlainPopup>().Open();
            UIManager.ScreenClosed += screen => log.Add($"{screen.Name} {screen.CurrentState}");
            UIManager.ScreenOpened += screen => log.Add($"{screen.Name} {screen.TargetedState}");

            // The blueprint is chosen by name while the type argument is only BaseScreen, and that
            // argument is what later appears as screen_class.
            var swap = UIManager.SetScreen<BaseScreen>(nameof(NamedScreen));
            // The new screen is already the current one but stays inactive until the old one
            // reaches its awaited state.
            Assert.False(UIManager.GetScreen<NamedScreen>().Node.IsActive);
            launch.Await(swap);
            launch.Advance(1);

            Assert.Equal([$"PlainScreen {awaited}", "NamedScreen Opened"], log);
            // The new screen comes before the popup among the children, although it was created
            // later, so the popup stays on top.
            Assert.Equal(["NamedScreen", "PlainPopup"], root.Children.Select(child => child.Name));
            Assert.True(!old.IsAlive && EventSystem.Current!.Enabled);
            var view = services.Events.Last(sent => sent.Name == "screen_view");
            Assert.Equal(("BaseScreen", "Shop"), (view["screen_class"], view["screen_name"]));
        });

    [Fact]
    public Task A_screen_that_is_swapped_out_before_it_has_begun_to_open_still_makes_way() => Launch.Run(launch =>
    {
        UIStage.Start();
        UIStage.Register<PlainScreen>();
        var first = launch.Await(UIManager.SetScreen<PlainScreen>());
        // No step is taken between the two calls, so the first screen has had no time to start
        // opening. The swap must not wait for a closing that never comes.
        launch.ShowScreen<NamedScreen>();
        Assert.False(first.IsAlive);
    });

    [Fact]
    public Task A_missing_blueprint_leaves_the_current_screen_in_place() => Launch.Run(launch =>
    {
        UIStage.Start();
        var screen = launch.ShowScreen<PlainScreen>();
        // The failure is there at once, before the current screen has been touched.
        Assert.True(UIManager.SetScreen<NamedScreen>().IsFaulted);
        Assert.Same(screen, UIManager.GetScreen<PlainScreen>());
        Fails("Screen is not an instance of NamedScreen.", () => UIManager.GetScreen<NamedScreen>());
    });

    [Fact]
    public Task An_input_blocker_takes_clicks_until_it_is_disposed() => Launch.Run(launch =>
    {
        UIStage.Start();
        var (button, clicks) = (launch.ShowScreen<PlainScreen>().Node.AddButton(), 0);
        button.Clicked += () => clicks++;
        using (new InputBlockerForCurrentUI())
            launch.Click(button);
        // The blocker has been disposed by now. The extra step shows that the blocked click is
        // dropped, not delivered late.
        launch.Step();
        Assert.Equal(0, clicks);
        launch.Click(button);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public Task The_size_on_screen_is_the_projected_box_of_a_renderer() => Launch.Run(launch =>
    {
        UIStage.Start();
        Camera.Main!.IsOrthographic = true;
        launch.Step();
        var node = new SceneNode("Coin") { Position = new Vector3(1f, 0f, 5f) };
        // Without a renderer there is nothing to measure, and the result is an empty rectangle.
        Assert.Equal(default, UIManager.GetSizeOnScreen(node));

        // Ten units fill 960 pixels, and the root measures 1080 by 1920.
        node.Add(new SpriteRenderer { Sprite = new Sprite(new Texture(100, 200)) });
        var covered = UIManager.GetSizeOnScreen(node);
        // One unit is 96 pixels, and the texture of 100 by 200 makes a sprite of 1 by 2 units,
        // hence 96 by 192.
        Near.Equal(new Vector2(96f, 192f), covered.Size, 0.01f);
        // One unit right of centre is 270 + 96 = 366; less half the width, 48, that is 318.
        // Vertically it is 480 - 96 = 384. Half the root's size, 540 and 960, is then taken off.
        Near.Equal(new Vector2(318f - 540f, 384f - 960f), covered.Min, 0.01f);
    });

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, not a derived one.
    /// </summary>
    private static void Fails(string start, Action call) =>
        Assert.StartsWith(start, Assert.Throws<InvalidOperationException>(call).Message);

    private sealed class NamedScreen : BaseScreen
    {
        public override string GetCustomScreenName() => "Shop";
    }
}

/*
 * Opens the pause and tutorial popups by clicks and compares the "ui_interaction" events with the
 * exact list expected, in order. That catches both a missing report and one sent twice. The pause
 * test also checks that the tiles are locked while the popup is open and free once it is gone.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData("continueButton")]
    [InlineData("closeButton")]
    public Task The_pause_popup_closes_by_either_button_and_says_which_and_frees_the_tiles(string button) =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var events = RecordingServices.Bind();
            var screen = launch.StartGame();
            launch.Click(screen.settingsButton);
            var pause = launch.WaitForPopup<PausePopup>();
            Assert.True(screen.LetterTilesRaycastDisabled);

            launch.Click(button == "continueButton" ? pause.continueButton : pause.closeButton);
            // A second click while the popup is already closing must add no event, so the list
            // below holds only the button pressed first.
            launch.Click(pause.continueButton);
            launch.Until(() => !pause.IsAlive);
            Assert.False(screen.LetterTilesRaycastDisabled);
            var interactions = events.Events.Where(e => e.Name == "ui_interaction").Select(e => e["element_name"]).ToList();
            Assert.Equal(["settingsButton", button], interactions);
        });

    [Fact]
    public Task The_tutorial_and_a_plain_settings_button_send_nothing_and_the_handler_says_settings_first() =>
        Launch.Run(GameLaunch.Setup(), launch =>
        {
            var events = RecordingServices.Bind();
            var screen = launch.StartGame();
            launch.Click(screen.tutorialButton);
            var tutorial = launch.WaitForPopup<TutorialPopup>();
            launch.Click(tutorial.continueButton);
            launch.Until(() => !tutorial.IsAlive);

            var plain = screen.Node.AddButton("Plain", Place.TopLeft(0f, 300f, 200f, 120f), term: null);
            plain.Node.Add<SettingsButton>();
            var reporting = screen.Node.AddButton("Reporting", Place.TopRight(0f, 300f, 200f, 120f), term: null);
            reporting.Node.Add<SettingsButtonHandler>();
            launch.Step();
            launch.Click(plain);
            launch.Click(launch.WaitForPopup<PausePopup>().continueButton);
            // Lets the first pause popup go, so that the next wait finds the one opened by the
            // reporting button.
            launch.Step(30);
            launch.Click(reporting);
            launch.WaitForPopup<PausePopup>();

            var interactions = events.Events.Where(e => e.Name == "ui_interaction").Select(e => e["element_name"]).ToList();
            // The "continueButton" comes from the pause popup, not from the tutorial's button of
            // the same name. "settingsButton" appears once, from the handler, although both added
            // buttons opened the popup.
            Assert.Equal(["tutorialButton", "continueButton", "settingsButton"], interactions);
        });
}

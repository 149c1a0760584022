/*
 * Drives the consent popup through a simulated launch. Ads start-up is begun first and stays
 * pending while the popup waits; the click on its accept button lets the start-up task finish.
 */
namespace Tavrin.Common.Tests;

public sealed class ConsentPopupTests
{
    [Fact]
    public Task Accepting_once_records_the_consent_which_opens_the_ads_start_up() => Launch.Run(launch =>
    {
        AdsStage.Prepare(AdsStage.AllOn);
        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        var start = AdsManager.Initialize();
        UIStage.Register<ConsentPopup>(popup => popup.acceptButton = popup.Node.AddButton());
        var services = RecordingServices.Bind();
        var popup = UIManager.AddPopup<ConsentPopup>();
        popup.Open();
        launch.UntilOpen(popup);
        Assert.False(start.IsCompleted);

        launch.Click(popup.acceptButton);
        // The second click must add nothing: the event list below holds a single ui_interaction
        // and a single tracking_consented.
        launch.Click(popup.acceptButton);
        launch.Await(start);
        Assert.True(ConsentPopup.UserHasConsented);
        Assert.False(SaveManager.GetBool("askForConsent"));
        Assert.Equal(["popup_open", "ui_interaction", "tracking_consented"], services.EventNames);
        Assert.Equal("consentButton", services.Event("ui_interaction").Parameters["element_name"]);
    });
}

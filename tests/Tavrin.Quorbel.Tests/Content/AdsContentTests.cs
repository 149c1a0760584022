/*
 * Checks the ads set-up against LocalAdwell, which records the calls made to it, and the
 * blueprints that the ads use. The first test puts the local service in place, fetches the remote
 * configuration, starts the user life cycle and only then the AdsManager, and reads the recorded
 * calls. The second only registers the content and looks up the parts on each blueprint.
 */
using Tavrin.Common;
using Tavrin.Services;

namespace Tavrin.Quorbel.Tests;

public sealed class AdsContentTests
{
    [Fact]
    public Task As_shipped_the_ads_start_with_every_kind_off_and_the_deployment_s_units() => Launch.Run(launch =>
    {
        GameContent.Register();
        KitStage.Create();
        var sdk = new LocalAdwell();
        OutsideServices.Adwell = sdk;
        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        AdsManager.EnableAskForConsent();
        launch.Await(AdsManager.Initialize());

        Assert.False(AdsManager.TryShowBanner());
        // With the kind off the request still reports Success, though no Show or Load call is
        // made.
        Assert.Equal(AdShowRequestResult.Success, launch.Await(AdsManager.TryShowInterstitialAd("start_new_game_ScoringSolo")));
        // The order counts too: consent is passed on before Initialize.
        Assert.Equal(
            ["SetHasUserConsent(True)", "SetInvokesEventsOnMainThread(True)", "SetVerboseLogging(False)",
                "Initialize(local-banner, local-interstitial, local-rewarded)"],
            sdk.Calls.Take(4));
        Assert.DoesNotContain(sdk.Calls, call => call.StartsWith("Show") || call.StartsWith("Load"));
        Assert.Empty(launch.Logged(ConsoleLevel.Error));
    });

    [Fact]
    public Task Every_ads_blueprint_holds_its_script_with_its_parts() => Launch.Run(_ =>
    {
        GameContent.Register();
        Assert.NotNull(ResourcesTools.GetBlueprintComponentOrThrow<ConsentPopup>().acceptButton);
        var rating = ResourcesTools.GetBlueprintComponentOrThrow<RateUsPopup>();
        // Fails if both fields were wired to one button, and also if both were left null.
        Assert.NotSame(rating.rateUsButton, rating.remindMeLaterButton);
        Assert.NotNull(Blueprint<NeedToPlayMoreGamesToGetRequiredLevelFeedback>().levelText);
        Assert.NotNull(Blueprint<FailToGetRewardFromAdsFeedback>().TemporaryMessage.messageText);
        Assert.NotNull(Blueprint<AdwellPlaceholder>(LocalAdwell.BannerBlueprint).bannerContent);
        string[] fullScreen = [LocalAdwell.InterstitialBlueprint, LocalAdwell.RewardedBlueprint, LocalAdwell.DebuggerBlueprint];
        foreach (var name in fullScreen)
            Assert.NotNull(Blueprint<AdwellPlaceholder>(name).closeButton);
        Assert.NotNull(Blueprint<AdwellPlaceholder>(LocalAdwell.RewardedBlueprint).countdownLabel);
    });

    /// <summary>
    /// AdwellPlaceholder sits on several blueprints, so its callers give a name; the others pass
    /// null.
    /// </summary>
    private static T Blueprint<T>(string? name = null) where T : Component =>
        ResourcesTools.GetBlueprintComponentOrThrow<T>(name);
}

namespace Tavrin.Common.Tests;

/// <summary>The ads manager over the local mediation service, with plain placeholders and the remote rules given.</summary>
internal static class AdsStage
{
    /// <summary>Every kind of ad on, from the first game, with no capping.</summary>
    public const string AllOn =
        """{"enable":true,"interstitialAds":{"enable":true},"rewardedAds":{"enable":true},"bannerAds":{"enable":true}}""";

    /// <summary>Binds a local service and a remote configuration holding these rules, and starts the ads.</summary>
    public static LocalAdwell Start(Launch launch, string? ads = AllOn, params (string Key, object Value)[] remote)
    {
        var sdk = Prepare(ads, remote);
        launch.Await(RemoteConfigManager.Initialize());
        CurrentUserLifeCycleManager.Initialize();
        AdsManager.EnableAskForConsent();
        launch.Await(AdsManager.Initialize());
        return sdk;
    }

    /// <summary>All of <see cref="Start"/> but the starting. A null "ads" keeps the shipped value.</summary>
    public static LocalAdwell Prepare(string? ads, params (string Key, object Value)[] remote)
    {
        UIStage.Start();
        var config = ScriptedRemoteConfig.Bind(remote);
        if (ads is not null)
            config["ads"] = ads;
        var sdk = new LocalAdwell { LoadSeconds = 0.2, RewardSeconds = 1 };
        OutsideServices.Adwell = sdk;
        AssetLibrary.Register(nameof(AdwellSystem), () => AdwellSystem.From(OutsideServices.Settings));
        AssetLibrary.Register(nameof(AmbrySettings), () => AmbrySettings.From(OutsideServices.Settings.Ambry));
        string[] fullScreen = [LocalAdwell.InterstitialBlueprint, LocalAdwell.RewardedBlueprint, LocalAdwell.DebuggerBlueprint];
        foreach (var name in fullScreen)
            AssetLibrary.RegisterBlueprint(name, root => Placeholder(root, withClose: true));
        AssetLibrary.RegisterBlueprint(LocalAdwell.BannerBlueprint, root => Placeholder(root, withClose: false));
        RegisterToast();
        return sdk;
    }

    /// <summary>Runs frames until the full-screen placeholder is up, and closes it after that many seconds.</summary>
    public static void CloseAfter(this Launch launch, LocalAdwell sdk, double seconds)
    {
        launch.Until(() => sdk.Showing is not null);
        launch.Advance(seconds);
        sdk.Showing!.Close();
    }

    private static void Placeholder(SceneNode root, bool withClose)
    {
        root.Add(UIFrame.Stretched());
        root.Add<Canvas>();
        root.Add<CanvasScaler>();
        var bar = root.AddChild("Bar");
        var frame = bar.Add(new UIFrame());
        bar.Add<Image>();
        var placeholder = root.Add(new AdwellPlaceholder { bannerFrame = frame });
        if (withClose)
            placeholder.closeButton = root.AddButton();
    }

    private static void RegisterToast() => AssetLibrary.RegisterBlueprint(nameof(FailToGetRewardFromAdsFeedback), root =>
    {
        root.Add(UIFrame.Stretched());
        var message = root.AddChild("Message");
        message.Add(UIFrame.Stretched());
        message.Add<Animator>().Controller = OpenCloseController.Create(
            new AnimationClip("In", Track.Alpha().To(1f, 0.1f)), new AnimationClip("Out", Track.Alpha().To(0f, 0.1f)));
        message.Add<CanvasGroup>();
        var text = message.AddGraphic<GlyphicText>();
        message.Add(new TemporaryMessage { messageText = text });
        root.Add<FailToGetRewardFromAdsFeedback>();
    });
}

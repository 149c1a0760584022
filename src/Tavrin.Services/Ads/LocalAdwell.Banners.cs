/*
 * Imitates the banners of the ad service with one BannerUnit per ad unit id, kept in banners.
 * CreateBanner must come first: it adds the unit, makes its hidden view and starts a load, while
 * calls for an unknown id change no banner. Setters mostly just store values on the unit; the
 * view's LayingOut event then runs LayOut late in each frame, which applies position and size.
 * Loading and showing are independent, so a banner can be shown before its load ends.
 */
namespace Tavrin.Services;

// Banners: a placeholder view per unit, laid out where a phone would put it.
public sealed partial class LocalAdwell
{
    public void CreateBanner(string adUnitId, AdwellBannerPosition position)
    {
        Record($"CreateBanner({adUnitId}, {position})");
        // A second call for the same unit keeps the first banner and its position, and starts no
        // new load.
        if (banners.ContainsKey(adUnitId))
            return;
        var banner = banners[adUnitId] = new BannerUnit { Position = position };
        MakeView(banner);
        LoadBanner(adUnitId).Forget();
    }

    public void SetBannerPlacement(string adUnitId, string placement) =>
        BannerOf(Record($"SetBannerPlacement({adUnitId}, {placement})", adUnitId))?.Placement = placement;

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Record($"SetBannerBackgroundColor({adUnitId}, {color})");
        // The colour is stored even when there is no view, and MakeView applies it to the next
        // one.
        if (BannerOf(adUnitId) is { } banner)
            ShowColor(banner.View, banner.BackgroundColor = color);
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        Record($"SetBannerExtraParameter({adUnitId}, {key}, {value})");
        // Other keys are only recorded. The value must be exactly "true"; anything else, "True"
        // included, turns adaptive size off.
        if (key == "adaptive_banner" && BannerOf(adUnitId) is { } banner)
            banner.IsAdaptive = value == "true";
    }

    public void ShowBanner(string adUnitId)
    {
        Record($"ShowBanner({adUnitId})");
        if (BannerOf(adUnitId) is { } banner)
        {
            // The view may be missing because it was destroyed or could not be made, so another is
            // tried. MakeView returns it inactive, hence the activation afterwards.
            banner.IsShown = true;
            (banner.View ?? MakeView(banner))?.Node.IsActive = true;
        }
    }

    public void HideBanner(string adUnitId)
    {
        Record($"HideBanner({adUnitId})");
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.IsShown = false;
            banner.View?.Node.IsActive = false;
        }
    }

    public void UpdateBannerPosition(string adUnitId, AdwellBannerPosition position) =>
        BannerOf(Record($"UpdateBannerPosition({adUnitId}, {position})", adUnitId))?.Position = position;

    public Rect GetBannerLayout(string adUnitId)
    {
        if (BannerOf(adUnitId) is not { } banner)
            return default;
        // Converts pixels to points, of which there are 160 to the inch: 1080 pixels at a density
        // of 480 are 360 points.
        var screen = Display.Size * 160f / Display.Density;
        var size = BannerSize(banner);
        var column = Column(banner.Position);
        var row = Row(banner.Position);
        // Row counts up from the bottom but the layout counts down from the top, hence 1 - row. A
        // 728 by 90 banner at the bottom centre of an 800 by 1280 screen lands at (36, 1190).
        return new Rect(new Vector2((screen.X - size.X) * column, (screen.Y - size.Y) * (1f - row)), size);
    }

    public float GetAdaptiveBannerHeight(float width)
    {
        var points = width < 0f ? Display.Width * 160f / Display.Density : width;
        // The height is 15% of the width, kept between BannerHeight and 90: a width of 800 gives
        // 120, cut to 90.
        return MathF.Round(Math.Clamp(points * 0.15f, BannerHeight, 90f));
    }

    /// <summary>
    /// The share of the free width left of the banner; LayOut also uses it as anchor and pivot.
    /// </summary>
    private static float Column(AdwellBannerPosition position) => position switch
    {
        AdwellBannerPosition.TopLeft or AdwellBannerPosition.CenterLeft or AdwellBannerPosition.BottomLeft => 0f,
        AdwellBannerPosition.TopRight or AdwellBannerPosition.CenterRight or AdwellBannerPosition.BottomRight => 1f,
        _ => 0.5f,
    };

    private static float Row(AdwellBannerPosition position) => position switch
    {
        AdwellBannerPosition.TopLeft or AdwellBannerPosition.TopCenter or AdwellBannerPosition.TopRight => 1f,
        AdwellBannerPosition.BottomLeft or AdwellBannerPosition.BottomCenter or AdwellBannerPosition.BottomRight => 0f,
        _ => 0.5f,
    };

    private static void ShowColor(AdwellPlaceholder? view, Color color)
    {
        if (view?.bannerFrame?.Node.Find<Graphic>() is { } background)
            background.Color = color;
    }

    private BannerUnit? BannerOf(string adUnitId) => banners.GetValueOrDefault(adUnitId);

    private async Task LoadBanner(string adUnitId)
    {
        // Taken before the first await, so it is settled during the CreateBanner call that started
        // this load.
        var fails = TakeLoadFailure();
        // Lets CreateBanner return before any event is raised, however short the delay is.
        await Task.Yield();
        await Clock.Delay(TimeSpan.FromSeconds(LoadSeconds));
        // Looked up again after the delay; if the unit is gone by then, the load ends without an
        // event.
        if (banners.GetValueOrDefault(adUnitId) is not { } banner)
            return;
        if (fails)
        {
            Banner.RaiseLoadFailed(adUnitId, NoFill());
            return;
        }
        banner.IsLoaded = true;
        // The placement is read only now, so one set just after CreateBanner is still reported.
        var ad = Info(adUnitId, "BANNER", banner.Placement);
        Banner.RaiseLoaded(ad);
        Banner.RaiseRevenuePaid(ad);
    }

    private Vector2 BannerSize(BannerUnit banner)
    {
        var screenWidth = Display.Width * 160f / Display.Density;
        // Adaptive size takes precedence over the tablet size.
        return banner.IsAdaptive
            ? new Vector2(screenWidth, GetAdaptiveBannerHeight(-1f))
            : IsTablet ? new Vector2(728f, 90f) : new Vector2(BannerWidth, BannerHeight);
    }

    /// <summary>A hidden banner view, which like a real banner outlives the scene.</summary>
    private AdwellPlaceholder? MakeView(BannerUnit banner)
    {
        if ((banner.View = Instantiate(BannerBlueprint)) is not { } view)
            return null;
        (view.Node.IsActive, view.Node.SurvivesSceneLoad) = (false, true);
        // The handler holds the unit rather than its values, so a new position or size shows at
        // the next layout.
        view.LayingOut += _ => LayOut(banner);
        ShowColor(view, banner.BackgroundColor);
        return view;
    }

    private void LayOut(BannerUnit banner)
    {
        if (banner.View is not { } view || view.Node.Find<Canvas>() is not { } canvas)
            return;
        var frame = view.bannerFrame ?? view.Node.Frame!;
        var (column, row) = (Column(banner.Position), Row(banner.Position));
        // One point serves as both anchors and pivot, so with no offset the banner sits flush in
        // its corner: (1, 0) is the bottom right.
        var place = new Vector2(column, row);
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.AnchoredPosition) = (place, place, place, Vector2.Zero);
        // From points to pixels, then to canvas units: 320 points at a density of 480 are 960
        // pixels, or 480 units at a scale factor of 2.
        frame.SizeDelta = BannerSize(banner) * (Display.Density / 160f) / canvas.ScaleFactor;
        if (view.bannerContent is { } content)
        {
            // The smaller ratio keeps the whole content inside: 320 by 50 in a frame of 728 by 90
            // gives 2.275 and 1.8, so 1.8 is used.
            var scale = MathF.Min(frame.SizeDelta.X / content.Size.X, frame.SizeDelta.Y / content.Size.Y);
            content.Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private sealed class BannerUnit
    {
        public AdwellBannerPosition Position { get; set; }

        /// <summary>None once destroyed.</summary>
        public AdwellPlaceholder? View { get => field.IsAlive ? field : null; set; }

        public Color BackgroundColor { get; set; } = Color.White;

        public string? Placement { get; set; }

        public bool IsAdaptive { get; set; }

        public bool IsLoaded { get; set; }

        public bool IsShown { get; set; }
    }
}

/*
 * Takes the service's banner through three states: not created, hidden and shown. The first Show
 * creates it from the config and the current position; later ones only look for a change of the
 * adaptive setting before showing it again. A position set before creation is stored and used
 * then, while a later one goes to the service at once. GetBannerHeight turns the service's points
 * into canvas units on each call.
 */
namespace Tavrin.Common;

/// <summary>The banner unit: made on its first show, then shown, hidden and moved. Its height is given in UI units.</summary>
public sealed class BannerAdHandler
{
    private readonly BannerHandlerConfig config;
    private BannerPosition _bannerPosition = BannerPosition.Bottom;
    private Color _backgroundColor;
    private bool bannerIsCreated;
    /// <summary>
    /// True only if bannerIsCreated is true too, since Show creates the banner first. It records
    /// what was asked for, not whether an ad has arrived.
    /// </summary>
    private bool bannerIsShown;

    // Kept in density-independent points rather than in UI units, so that it stays right when the window is resized.
    private float _bannerHeight;
    /// <summary>
    /// The setting last sent to the service; Show compares against it to send only changes.
    /// </summary>
    private bool previousAdaptativeBannerEnabled;

    public BannerAdHandler(BannerHandlerConfig config)
    {
        this.config = config;
        _backgroundColor = config.backgroundColor;
    }

    public bool BannerIsShown => bannerIsShown;

    public BannerPosition BannerPosition
    {
        get => _bannerPosition;
        set
        {
            if (_bannerPosition == value)
                return;
            _bannerPosition = value;
            OnBannerPositionUpdate();
        }
    }

    /// <summary>False until the remote configuration is ready.</summary>
    public bool AdaptativeBannerEnabled =>
        RemoteConfigManager.InitializationState == InitializationState.Initialized
        && RemoteConfigManager.GetBool("adsAdaptativeBannerEnabled");

    private static IAdwell Sdk => OutsideServices.Adwell;

    private string AdUnitID => config.ID;

    /// <summary>Display pixels per unit of the UI root's canvas, as it is now.</summary>
    private static float RootCanvasScaleFactor => UIManager.Root?.Node.Find<Canvas>()?.ScaleFactor ?? 1f;

    /// <summary>
    /// A density of 160 is one pixel per point, so 320 gives 2.
    /// </summary>
    private static float PixelsPerPoint => Display.Density / 160f;

    public void Show()
    {
        if (bannerIsShown)
        {
            Log.Info("Banner is already shown, cannot show it twice");
            return;
        }
        // Returns before any state changes, so a later Show can still succeed once the config has
        // an id.
        if (string.IsNullOrEmpty(AdUnitID))
        {
            Log.Error("BannerAdHandler.Show() => AdUnitID is null or empty");
            return;
        }

        if (bannerIsCreated)
        {
            var adaptive = AdaptativeBannerEnabled;
            if (adaptive != previousAdaptativeBannerEnabled)
            {
                // Drops the height measured under the old setting; GetBannerHeight prefers a
                // stored height and would go on returning it.
                _bannerHeight = 0f;
                previousAdaptativeBannerEnabled = adaptive;
                Sdk.SetBannerExtraParameter(AdUnitID, "adaptive_banner", adaptive ? "true" : "false");
            }
        }
        else
        {
            Sdk.CreateBanner(AdUnitID, GetBannerPosition());
            // TopLeft, for example, gives "topleft_banner".
            Sdk.SetBannerPlacement(AdUnitID, _bannerPosition.ToString().ToLowerInvariant() + "_banner");
            Sdk.SetBannerBackgroundColor(AdUnitID, _backgroundColor);
            previousAdaptativeBannerEnabled = AdaptativeBannerEnabled;
            Sdk.SetBannerExtraParameter(AdUnitID, "adaptive_banner", previousAdaptativeBannerEnabled ? "true" : "false");
            bannerIsCreated = true;
        }

        bannerIsShown = true;
        Sdk.ShowBanner(AdUnitID);
    }

    public void Show(BannerPosition bannerPosition)
    {
        // Set before Show, so that a banner created there starts in the right place.
        BannerPosition = bannerPosition;
        Show();
    }

    /// <summary>Hides the banner; the service keeps it for the next show.</summary>
    public bool Hide()
    {
        if (!bannerIsShown)
        {
            Log.Info("Banner is not shown. Cannot hide it");
            return false;
        }
        if (string.IsNullOrEmpty(AdUnitID))
        {
            Log.Error("BannerAdHandler.Hide() => AdUnitID is null or empty");
            return false;
        }
        Sdk.HideBanner(AdUnitID);
        bannerIsShown = false;
        return true;
    }

    /// <summary>In units of the UI root's canvas; 0 while hidden.</summary>
    public float GetBannerHeight()
    {
        if (!bannerIsShown || !bannerIsCreated)
            return 0f;

        float points;
        // A fixed banner is measured once and then remembered; a height below 1 doesn't count as
        // measured, so the next call asks again. The adaptive height is asked for on every call
        // and not stored.
        if (_bannerHeight >= 1f)
            points = _bannerHeight;
        else if (AdaptativeBannerEnabled)
            points = Sdk.GetAdaptiveBannerHeight(-1f);
        else
            points = _bannerHeight = Sdk.GetBannerLayout(AdUnitID).Height;
        // Points to pixels, then pixels to canvas units: 50 points at density 320 are 100 pixels,
        // which at a scale factor of 2.5 make 40 units.
        return points * PixelsPerPoint / RootCanvasScaleFactor;
    }

    /// <summary>
    /// Bottom has no case of its own and falls to the default, as would any value not listed.
    /// </summary>
    private AdwellBannerPosition GetBannerPosition() => _bannerPosition switch
    {
        BannerPosition.Top => AdwellBannerPosition.TopCenter,
        BannerPosition.TopLeft => AdwellBannerPosition.TopLeft,
        BannerPosition.TopRight => AdwellBannerPosition.TopRight,
        BannerPosition.BottomLeft => AdwellBannerPosition.BottomLeft,
        BannerPosition.BottomRight => AdwellBannerPosition.BottomRight,
        BannerPosition.Center => AdwellBannerPosition.Centered,
        _ => AdwellBannerPosition.BottomCenter,
    };

    private void OnBannerPositionUpdate()
    {
        // Before creation there is nothing to move; CreateBanner gets the stored position.
        if (bannerIsCreated)
            Sdk.UpdateBannerPosition(AdUnitID, GetBannerPosition());
    }
}

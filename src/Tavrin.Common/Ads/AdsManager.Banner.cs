/*
 * Shows, hides and measures the banner through BannerAdsHandler. Showing and hiding depend on the
 * manager's own start-up state, the two queries on that of AdsSystem. A call that comes too early
 * logs a warning and gets false or 0.
 */
namespace Tavrin.Common;

public sealed partial class AdsManager
{
    /// <summary>Shows the banner if the rules allow it. A call before the start-up ends shows nothing, ever.</summary>
    public static bool TryShowBanner()
    {
        if (InitializationState != InitializationState.Initialized)
        {
            Log.Warning("Is not initialized yet!");
            return false;
        }
        // Only the unlock rules are asked here; the banner's capping is not.
        if (!AdsAreUnlocked(AdsType.BANNER) || BannerAdsHandler is not { } handler)
            return false;
        handler.Show();
        return true;
    }

    public static bool HideBanner()
    {
        if (InitializationState != InitializationState.Initialized)
        {
            Log.Warning("Is not initialized yet! Returning false by default");
            return false;
        }
        // False also when there is no handler, as there is then nothing to hide.
        return BannerAdsHandler?.Hide() ?? false;
    }

    public static bool BannerIsShown()
    {
        // The pattern fails on a null AdsSystem too, so a query before it exists gets the default
        // answer.
        if (AdsSystem is { InitializationState: InitializationState.Initialized })
            return BannerAdsHandler!.BannerIsShown;
        Log.Warning("System is not initialized yet, returning false by default");
        return false;
    }

    /// <summary>In root-canvas units; 0 while no banner shows.</summary>
    public static float GetBannerHeight()
    {
        if (AdsSystem is { InitializationState: InitializationState.Initialized })
            return BannerAdsHandler!.GetBannerHeight();
        Log.Warning("System is not initialized yet, returning 0 by default");
        return 0f;
    }
}

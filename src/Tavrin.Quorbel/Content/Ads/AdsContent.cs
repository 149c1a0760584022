using Tavrin.Services;
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The ads' data sheets, with the deployment's ids, and the ads' popups, toasts and placeholders.</summary>
internal static class AdsContent
{
    public static void Register()
    {
        AssetLibrary.Register(nameof(AdwellSystem), () => AdwellSystem.From(OutsideServices.Settings));
        AssetLibrary.Register(nameof(AmbrySettings), () => AmbrySettings.From(OutsideServices.Settings.Ambry));
    }
}

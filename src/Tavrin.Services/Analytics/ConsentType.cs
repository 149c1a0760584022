/*
 * Names the uses that SetConsent reports on; LocalAnalytics writes these names into its file.
 */
namespace Tavrin.Services;

public enum ConsentType
{
    AdStorage,
    AdPersonalization,
    AdUserData,
    AnalyticsStorage,
}

namespace Tavrin.Common;

/// <summary>Passes the ad data-processing options to the social network.</summary>
public static class ChoraleAdSettings
{
    public static void SetDataProcessingOptions(string[] dataProcessingOptions) =>
        OutsideServices.Chorale.SetDataProcessingOptions(dataProcessingOptions);

    public static void SetDataProcessingOptions(string[] dataProcessingOptions, int country, int state) =>
        OutsideServices.Chorale.SetDataProcessingOptions(dataProcessingOptions, country, state);

    /// <summary>Only one platform asks for this, and it is not this one.</summary>
    public static void SetAdvertiserTrackingEnabled(bool advertiserTrackingEnabled)
    {
    }
}

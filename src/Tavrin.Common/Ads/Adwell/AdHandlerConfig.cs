namespace Tavrin.Common;

/// <summary>The ids of one ad unit. Low-end devices use their own id where one is given.</summary>
[Serializable]
public class AdHandlerConfig
{
    public string androidID = "";

    /// <summary>Empty for none.</summary>
    public string androidLowDeviceID = "";

    public string iosID = "";

    /// <summary>Set at start-up: whether this device model is listed as low-end.</summary>
    public bool UseLowDeviceIDIfExist { get; set; }

    public bool HasLowDeviceID => !string.IsNullOrEmpty(androidLowDeviceID);

    public bool UseLowDeviceID => UseLowDeviceIDIfExist && HasLowDeviceID;

    public string ID => UseLowDeviceID ? androidLowDeviceID : androidID;
}

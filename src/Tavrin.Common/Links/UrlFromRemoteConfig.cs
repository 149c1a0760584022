namespace Tavrin.Common;

/// <summary>The address that the remote configuration holds under this sheet's name.</summary>
[CreationMenu("Tavrin/UrlFromRemoteConfig")]
public sealed class UrlFromRemoteConfig : DataSheet, IUrlContainer
{
    public string Url => RemoteConfigManager.GetString(Name);
}

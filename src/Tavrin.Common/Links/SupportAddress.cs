namespace Tavrin.Common;

/// <summary>The mail address of the support, from the deployment settings.</summary>
[CreationMenu("Tavrin/SupportAddress")]
public sealed class SupportAddress : DataSheet, IUrlContainer
{
    public string Url => OutsideServices.Settings.SupportUrl;
}

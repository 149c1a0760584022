/*
 * Lets OpenLinkButton open an address without knowing what supplies it.
 */
namespace Tavrin.Common;

public interface IUrlContainer
{
    string Url { get; }
}

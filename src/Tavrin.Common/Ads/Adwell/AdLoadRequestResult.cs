/*
 * Ends an ad load; after Failed, AdHandler.ShowAd never asks for the show.
 */
namespace Tavrin.Common;

public enum AdLoadRequestResult
{
    Success,
    Failed,
}

/*
 * Lists the anchor points a banner can take, numbered from 0.
 */
namespace Tavrin.Common;

public enum BannerPosition : byte
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

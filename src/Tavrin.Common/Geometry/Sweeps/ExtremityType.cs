/*
 * Lists the three kinds of extremity, with None as the default value.
 */
namespace Tavrin.Common;

public enum ExtremityType
{
    None,
    Flat,
    Round,
}

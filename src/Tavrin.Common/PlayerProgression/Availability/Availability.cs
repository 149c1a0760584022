/*
 * Answers whether something can be used now; the default value is Unavailable.
 */
namespace Tavrin.Common;

public enum Availability
{
    Unavailable = 0,
    Available = 1,
}

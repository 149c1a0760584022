using System.Globalization;

namespace Tavrin.Common;

public static class IntExtension
{
    private static readonly NumberFormatInfo SpacedGroups = new() { NumberGroupSeparator = " " };

    /// <summary>Groups the thousands with a plain space, in any culture: "-1 234".</summary>
    public static string WithSpaceSeparator(this int number) => number.ToString("#,0", SpacedGroups);
}

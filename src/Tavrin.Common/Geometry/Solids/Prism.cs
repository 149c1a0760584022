namespace Tavrin.Common;

/// <summary>The triangles of a solid stored as: the bottom's centre, the bottom's rim, the top's centre, the top's rim.</summary>
internal static class Prism
{
    /// <summary>Joins every spoke to the next, and the last to the first.</summary>
    public static int[] Closed(int spokes) => [.. Sectors(spokes, spokes)];

    /// <summary>Leaves the gap after the last spoke open, and closes each side of it with a face through the axis.</summary>
    public static int[] Wedge(int spokes)
    {
        var (top, lastAtBottom, lastAtTop) = (spokes + 1, spokes, 2 * spokes + 1);
        return [.. Sectors(spokes, spokes - 1), top, 1, 0, top + 1, 1, top, lastAtTop, top, 0, 0, lastAtBottom, lastAtTop];
    }

    private static List<int> Sectors(int spokes, int count)
    {
        var top = spokes + 1;
        var (caps, walls) = (new List<int>(), new List<int>());
        for (var own = 1; own <= count; own++)
        {
            var next = own % spokes + 1;
            caps.AddRange(0, own, next, top + next, top + own, top);
            walls.AddRange(top + own, next, own, top + next, next, top + own);
        }
        return [.. caps, .. walls];
    }
}

namespace Tavrin.Testing;

/// <summary>Weighs what the calling thread allocates, in runs that no collection interrupted.</summary>
/// <remarks>
/// When a collection starts, the unused rest of every thread's allocation buffer counts as allocated by that thread, so
/// a collection that another test starts in the middle of a run can add kilobytes to a thread that allocated nothing. A
/// run during which a collection happened says nothing, and is left out. The test projects collect without background
/// collections, which would begin in one run and be counted only in a later one.
/// </remarks>
public static class Allocations
{
    /// <summary>The bytes that the calling thread allocated while the work ran, or null when a collection ran meanwhile.</summary>
    public static long? During(Action work)
    {
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return GC.CollectionCount(0) == collections ? allocated : null;
    }

    /// <summary>Fails unless the work allocates nothing, running it again when a collection interrupted it.</summary>
    public static void AssertNone(Action work, string what = "the work")
    {
        const int MostTries = 20;
        for (var tries = 0; tries < MostTries; tries++)
        {
            if (During(work) is { } allocated)
            {
                if (allocated != 0)
                    throw new InvalidOperationException($"{what} allocated {allocated} bytes.");
                return;
            }
        }
        throw new InvalidOperationException($"A collection interrupted each of {MostTries} runs of {what}.");
    }
}

using System.Globalization;

namespace Tavrin.Common;

/// <summary>
/// Remembers, in a note beside a set, the files that a launch could not read, so that a file out of reach for good is set
/// aside by the next launch and costs only the saves of the first.
/// </summary>
internal sealed class UnreadableSaveFiles
{
    private const string NoteName = "unreadable";
    private const string AsideEnd = ".unreadable";

    // Those that this launch met: only a later launch sets a file aside, since the same one cannot tell a short lock.
    private static readonly HashSet<string> MetThisLaunch = [];

    private readonly string notePath;
    private readonly HashSet<string> metBefore;
    private readonly SortedSet<string> metNow = new(StringComparer.Ordinal);

    /// <param name="fullPathTemplate">The set's template; the note takes "unreadable" for the number and ".txt" for ".json".</param>
    public UnreadableSaveFiles(string fullPathTemplate)
    {
        var name = Path.GetFileNameWithoutExtension(fullPathTemplate).Replace("{0}", NoteName, StringComparison.Ordinal);
        notePath = Path.Combine(Path.GetDirectoryName(fullPathTemplate)!, name + ".txt");
        metBefore = ReadNote();
    }

    /// <summary>
    /// Moves the file out of the set under a name of its own if an earlier launch could not read it either, and tells
    /// whether it did; otherwise notes it for the next launch.
    /// </summary>
    public bool SetAsideIfLasting(string path)
    {
        var name = Path.GetFileName(path);
        if (metBefore.Contains(name) && !MetThisLaunch.Contains(path))
        {
            // Dated for whoever looks into the folder, and made unique, since the clock may stand still or go back.
            var stamp = Clock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
            var aside = $"{path}.{stamp}-{Guid.NewGuid().ToString("N")[..8]}{AsideEnd}";
            try
            {
                File.Move(path, aside);
                Log.Warning($"The save file \"{path}\" could not be read in two launches, so it was moved to \"{aside}\", "
                    + "and the saves go on without it.");
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The save file \"{path}\", which could not be read in two launches, could not be set aside: {failure.Message}");
            }
        }
        MetThisLaunch.Add(path);
        metNow.Add(name);
        return false;
    }

    /// <summary>Keeps the names met in this load for the next launch, and forgets the others.</summary>
    public void Keep()
    {
        if (metNow.SetEquals(metBefore))
            return;
        try
        {
            if (metNow.Count == 0)
                File.Delete(notePath);
            else
                AtomicFile.Write(notePath, string.Join('\n', metNow) + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no note takes no save either, so holding the saves back costs nothing more there.
            Log.Warning($"The next launch will not know which save files this one could not read: {failure.Message}");
        }
    }

    private HashSet<string> ReadNote()
    {
        try
        {
            return File.Exists(notePath)
                ? [.. RegularFile.ReadAllText(notePath, maxBytes: 64 * 1024).Split('\n', StringSplitOptions.RemoveEmptyEntries)]
                : [];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The note of the save files that could not be read is lost: {failure.Message}");
            return [];
        }
    }
}

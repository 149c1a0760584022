using System.Globalization;

namespace Tavrin.Common;

/// <summary>A rotating set of record files, named by a template in whose file name "{0}" stands for the number.</summary>
public static class BackupManager
{
    private const string NumberSlot = "{0}";

    /// <summary>How many files a new set has.</summary>
    public static int nBackup = 5;

    // How long, in all, a load tries again the reads that meet a lock.
    private static readonly TimeSpan RetryTime = TimeSpan.FromSeconds(1);

    // The coarsest file systems date their files in steps of two seconds.
    private static readonly TimeSpan WriteTimeStep = TimeSpan.FromSeconds(2);

    /// <summary>The newest intact record of this build's version, or an empty one. Each bad file on the way is logged.</summary>
    public static T GetLastSave<T>(string? pathTemplate = null) where T : ISaveable, new() => GetLastSave<T>(pathTemplate, out _);

    /// <summary>Writes the record over the oldest backup, so the other four survive a bad write.</summary>
    /// <remarks>A file that cannot be replaced is passed over for the next oldest, so that one stuck file stops no save.</remarks>
    public static void SaveByErasingOlderSave<T>(T toSave, string? pathTemplate = null) where T : ISaveable, new()
    {
        var files = GetFilesSortedByDate<T>(GetDefaultOrFullPathTemplate<T>(pathTemplate));
        List<Exception> failures = [];
        for (var index = files.Count - 1; index >= 0; index--)
        {
            try
            {
                JsonSaveTools.Save(toSave, files[index].FullName, NewerThanTheRest(files, index));
                return;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                failures.Add(failure);
            }
        }
        throw new IOException("No save file could be written.", new AggregateException(failures));
    }

    /// <summary>Every file that matches the template, newest first. With none, a set of empty records is written.</summary>
    public static List<FileInfo> GetFilesSortedByDate<T>(string fullPathTemplate) where T : ISaveable, new()
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(fullPathTemplate)!);
        var nameTemplate = Path.GetFileName(fullPathTemplate);
        var pattern = nameTemplate.Replace(NumberSlot, "*");

        var files = ListSet(folder, pattern);
        if (files.Count == 0)
        {
            MakeUp<T>(Path.Combine(folder.FullName, nameTemplate), nBackup, below: null);
            files = ListSet(folder, pattern);
        }
        return [.. files.OrderByDescending(file => file.LastWriteTimeUtc)];
    }

    public static string GetDefaultOrFullPathTemplate<T>(string? path)
    {
        if (path is null)
            return GetDefaultPathTemplate<T>();

        var fullPath = JsonSaveTools.GetDefaultOrFullPath<T>(path);
        return path.Contains(NumberSlot)
            ? fullPath
            : throw new ArgumentException("Your path must be contains template : {0} to work");
    }

    /// <summary>Runs before each new try of a read that met a lock, with the time waited so far in this load.</summary>
    internal static Action<TimeSpan>? BeforeRetry;

    /// <param name="accessFailure">
    /// Set when a file newer than the record returned was out of reach: it may hold later progress, which a save would bury.
    /// A file that an earlier launch could not read either is set aside instead, so that a lasting failure costs one launch.
    /// </param>
    internal static T GetLastSave<T>(string? pathTemplate, out Exception? accessFailure) where T : ISaveable, new()
    {
        accessFailure = null;
        var fullPathTemplate = GetDefaultOrFullPathTemplate<T>(pathTemplate);
        var files = GetFilesSortedByDate<T>(fullPathTemplate);
        WarnOfStrangeEntries(fullPathTemplate);
        var unreadable = new UnreadableSaveFiles(fullPathTemplate);
        var waited = TimeSpan.Zero;
        T? found = default;
        foreach (var file in files.ToList())
        {
            try
            {
                var data = LoadRetrying<T>(file.FullName, ref waited);
                if (data.FileSaveVersion != data.CurrentSaveVersion)
                    continue;
                found = data;
                break;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                if (failure is not (IOException or UnauthorizedAccessException))
                    continue;
                if (unreadable.SetAsideIfLasting(file.FullName))
                    files.Remove(file);
                else
                    accessFailure ??= failure;
            }
        }
        unreadable.Keep();
        MakeUpLostFiles<T>(fullPathTemplate, files);
        return found ?? new T();
    }

    /// <summary>Tries a read that meets a lock again for up to a second in all: a scanner or a sync tool holds one briefly.</summary>
    private static T LoadRetrying<T>(string path, ref TimeSpan waited) where T : ISaveable
    {
        while (true)
        {
            try
            {
                return JsonSaveTools.Load<T>(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && waited < RetryTime)
            {
                var pause = waited < RetryTime / 4 ? RetryTime / 20 : RetryTime / 8;
                waited += pause;
#pragma warning disable RS0030 // The load runs before the first frame, and the lock's holder lets go in real time.
                Thread.Sleep(pause);
#pragma warning restore RS0030
                BeforeRetry?.Invoke(waited);
            }
        }
    }

    // Only regular files: opening a pipe would wait for a writer, and replacing anything else is not ours to do.
    private static List<FileInfo> ListSet(DirectoryInfo folder, string pattern) =>
        [.. folder.EnumerateFiles(pattern).Where(file => FileKind.IsRegular(file.FullName) != false)];

    private static void WarnOfStrangeEntries(string fullPathTemplate)
    {
        var pattern = Path.GetFileName(fullPathTemplate).Replace(NumberSlot, "*");
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(fullPathTemplate)!, pattern))
        {
            if (FileKind.IsRegular(entry) == false)
                Log.Warning($"\"{entry}\" is not a regular file, so it is no save file and is left as it is.");
        }
    }

    // Loading goes by date, so the file written must be the newest even if the clock is coarse or has been set back.
    private static Func<DateTime, DateTime>? NewerThanTheRest(List<FileInfo> files, int target)
    {
        if (files.Count < 2)
            return null;
        var newestOther = files[target == 0 ? 1 : 0].LastWriteTimeUtc;
        return written => written > newestOther ? written : newestOther + WriteTimeStep;
    }

    /// <summary>Gives a set that has lost files empty ones again, dated below the rest, so that saves go on turning over five.</summary>
    private static void MakeUpLostFiles<T>(string fullPathTemplate, List<FileInfo> files) where T : ISaveable, new()
    {
        if (files.Count >= nBackup)
            return;
        try
        {
            MakeUp<T>(fullPathTemplate, nBackup - files.Count, below: files is [.., var oldest] ? oldest.LastWriteTimeUtc : null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The files that are left still load and take the saves.
            Log.Warning($"The set of save files could not be made whole again: {failure.Message}");
        }
    }

    /// <summary>Writes empty records under the lowest free numbers, each dated a step below the last when a date is given.</summary>
    private static void MakeUp<T>(string fullPathTemplate, int count, DateTime? below) where T : ISaveable, new()
    {
        var folder = Path.GetDirectoryName(fullPathTemplate)!;
        var nameTemplate = Path.GetFileName(fullPathTemplate);
        for (var (number, made) = (0, 0); made < count; number++)
        {
            var path = Path.Combine(folder, nameTemplate.Replace(NumberSlot, number.ToString(CultureInfo.InvariantCulture)));
            if (Path.Exists(path))
                continue;
            made++;
            var date = below - (WriteTimeStep * made);
            JsonSaveTools.Save(new T(), path, date is { } fixedDate ? _ => fixedDate : null);
            if (File.GetLastWriteTimeUtc(path) >= below)
            {
                // Dated by a file system that takes no explicit date, the empty record would be the newest, and load first.
                File.Delete(path);
                throw new IOException($"\"{path}\" could not be dated below the other save files.");
            }
        }
    }

    private static string GetDefaultPathTemplate<T>() =>
        JsonSaveTools.ToFullPersistantPath(Path.Combine(typeof(T).Name, $"{typeof(T).Name}_{NumberSlot}.json"));
}

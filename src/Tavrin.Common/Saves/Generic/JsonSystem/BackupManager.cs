using System.Globalization;

namespace Tavrin.Common;

/// <summary>A rotating set of record files, named by a template in whose file name "{0}" stands for the number.</summary>
public static class BackupManager
{
    private const string NumberSlot = "{0}";

    /// <summary>How many files a new set has.</summary>
    public static int nBackup = 5;

    // The coarsest file systems date their files in steps of two seconds.
    private static readonly TimeSpan WriteTimeStep = TimeSpan.FromSeconds(2);

    /// <summary>The newest intact record of this build's version, or an empty one. Each bad file on the way is logged.</summary>
    public static T GetLastSave<T>(string? pathTemplate = null) where T : ISaveable, new() => GetLastSave<T>(pathTemplate, out _);

    /// <summary>Writes the record over the oldest backup, so the other four survive a bad write.</summary>
    public static void SaveByErasingOlderSave<T>(T toSave, string? pathTemplate = null) where T : ISaveable, new()
    {
        var files = GetFilesSortedByDate<T>(GetDefaultOrFullPathTemplate<T>(pathTemplate));
        var target = files[^1].FullName;
        JsonSaveTools.Save(toSave, target);

        // Loading goes by date, so this file must be the newest even if the clock is coarse or has been set back.
        if (files is [var newest, _, ..] && File.GetLastWriteTimeUtc(target) <= newest.LastWriteTimeUtc)
            File.SetLastWriteTimeUtc(target, newest.LastWriteTimeUtc + WriteTimeStep);
    }

    /// <summary>Every file that matches the template, newest first. With none, a set of empty records is written.</summary>
    public static List<FileInfo> GetFilesSortedByDate<T>(string fullPathTemplate) where T : ISaveable, new()
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(fullPathTemplate)!);
        var nameTemplate = Path.GetFileName(fullPathTemplate);
        var pattern = nameTemplate.Replace(NumberSlot, "*");

        var files = folder.GetFiles(pattern);
        if (files.Length == 0)
        {
            for (var number = 0; number < nBackup; number++)
            {
                var name = nameTemplate.Replace(NumberSlot, number.ToString(CultureInfo.InvariantCulture));
                JsonSaveTools.Save(new T(), Path.Combine(folder.FullName, name));
            }
            files = folder.GetFiles(pattern);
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

    /// <param name="accessFailure">Set when the record is empty only because a file, which may be good, was out of reach.</param>
    internal static T GetLastSave<T>(string? pathTemplate, out Exception? accessFailure) where T : ISaveable, new()
    {
        accessFailure = null;
        foreach (var file in GetFilesSortedByDate<T>(GetDefaultOrFullPathTemplate<T>(pathTemplate)))
        {
            try
            {
                var data = JsonSaveTools.Load<T>(file.FullName);
                if (data.FileSaveVersion != data.CurrentSaveVersion)
                    continue;
                accessFailure = null;
                return data;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                if (failure is IOException or UnauthorizedAccessException)
                    accessFailure ??= failure;
            }
        }
        return new T();
    }

    private static string GetDefaultPathTemplate<T>() =>
        JsonSaveTools.ToFullPersistantPath(Path.Combine(typeof(T).Name, $"{typeof(T).Name}_{NumberSlot}.json"));
}

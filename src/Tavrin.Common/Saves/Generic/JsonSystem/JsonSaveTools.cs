using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Common;

/// <summary>Writes and reads one record file, with its version and hash. Relative paths lie in the data folder.</summary>
public static class JsonSaveTools
{
    public const string JSON_EXTENSION = ".json";

    /// <summary>Part of every hash: with another value, no existing save loads.</summary>
    public static string Salt { get; set; } = "k7vq2m9xw4tb8zr3d";

    public static string RootFolderPath => App.Info.DataFolder;

    /// <summary>Stamps the record and writes it. A failed write leaves the file as it was.</summary>
    public static void Save<T>(T data, string? path = null) where T : ISaveable => Save(data, path, redate: null);

    /// <param name="redate">Given the new content's write time, the one the file is to have, set before it takes its name.</param>
    internal static void Save<T>(T data, string? path, Func<DateTime, DateTime>? redate) where T : ISaveable
    {
        data.FileSaveVersion = data.CurrentSaveVersion;
        data.HashOfContents = GetHash(data);

        var fullPath = GetDefaultOrFullPath<T>(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        AtomicFile.Write(fullPath, Encoding.UTF8.GetBytes(FieldJson.Write(data)), redate);
    }

    /// <exception cref="HackException">The record is not the one that was hashed.</exception>
    public static T Load<T>(string? path = null, bool hashCheck = true, bool hashCheckOnOldVersion = false) where T : ISaveable
    {
        var json = ReadText(GetDefaultOrFullPath<T>(path));
        var data = FieldJson.Read<T>(json) ?? throw new Exception($"Fail to parse json {json} to {typeof(T).Name}");
        ThrowHackIfNecessary(data, hashCheck, hashCheckOnOldVersion);
        return data;
    }

    /// <summary>Overwrites an engine object's stored fields from a file, once the file has passed the check on a copy.</summary>
    public static void Load<T>(T kilnObject, string? path = null, bool hashCheck = true, bool hashCheckOnOldVersion = false)
        where T : EngineObject, ISaveable
    {
        var json = RegularFile.ReadAllText(GetDefaultOrFullPath<T>(path));
        if (hashCheck)
        {
            var copy = (T)Activator.CreateInstance(kilnObject.GetType(), nonPublic: true)!;
            FieldJson.ReadInto(FieldJson.Write(kilnObject), copy);
            FieldJson.ReadInto(json, copy);
            ThrowHackIfNecessary(copy, hashCheck, hashCheckOnOldVersion);
        }
        FieldJson.ReadInto(json, kilnObject);
    }

    /// <summary>The SHA-256 of the record's JSON without its hash, followed by the salt, as unpadded decimal bytes.</summary>
    public static string GetHash<T>(T data) where T : ISaveable
    {
        var storedHash = data.HashOfContents;
        try
        {
            data.HashOfContents = "";
            return string.Concat(SHA256.HashData(Encoding.UTF8.GetBytes(FieldJson.Write(data) + Salt)));
        }
        finally
        {
            data.HashOfContents = storedHash;
        }
    }

    public static string GetDefaultPath<T>() => ToFullPersistantPath(typeof(T).Name + JSON_EXTENSION);

    /// <summary>The path under the data folder. A rooted path is left as it is.</summary>
    public static string ToFullPersistantPath(string path) => Path.Combine(RootFolderPath, path);

    public static bool IsJsonPath(string path) => path.EndsWith(JSON_EXTENSION, StringComparison.Ordinal);

    public static void ThrowIfNotJsonPath(string path)
    {
        if (!IsJsonPath(path))
            throw new ArgumentException($"Your path must be complete (with .json at the end), given path : {path}");
    }

    internal static string GetDefaultOrFullPath<T>(string? path)
    {
        if (path is null)
            return GetDefaultPath<T>();
        ThrowIfNotJsonPath(path);
        return PathTools.IsPathFullyQualified(path) ? path : ToFullPersistantPath(path);
    }

    private static string ReadText(string path)
    {
        // Not File.Exists, which also denies a file that is only out of reach: the loader must tell the two apart.
        try
        {
            var text = RegularFile.ReadAllText(path);
            return text.Length > 0 ? text : throw new Exception($"File at path \"{path}\" is empty");
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new Exception($"File does not exist at path \"{path}\"", failure);
        }
    }

    private static bool IsOlderVersion(ISaveable data) =>
        data.FileSaveVersion >= 0 && data.FileSaveVersion < data.CurrentSaveVersion;

    private static void ThrowHackIfNecessary<T>(T data, bool hashCheck, bool hashCheckOnOldVersion) where T : ISaveable
    {
        if (hashCheck && (hashCheckOnOldVersion || !IsOlderVersion(data)) && GetHash(data) != data.HashOfContents)
            throw new HackException();
    }
}

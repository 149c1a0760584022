using Newtonsoft.Json;

namespace Tavrin.Common;

// A downloadable document has a shipped copy in the streaming assets, and may have a downloaded one in the data folder.
public static partial class RemoteConfigManager
{
    private static Task lastSave = Task.CompletedTask;

    public static string GetConfigDownloadedFilePath(string filename) => Path.Combine(App.Info.DataFolder, filename);

    public static async Task<ConfigWithDownloadableContent> GetLocalConfig(
        string filename, ConfigWithDownloadableContentSource source) =>
        await TryGetLocalConfig(filename, source) ?? throw new Exception(
            $"Local Config not found. source? {source}. "
            + $"Action: check system, you must have file ({filename}) in StreamingAssets folder at least");

    /// <summary>The best local copy, or null. The task fails when the shipped copy is needed and is not valid JSON.</summary>
    public static async Task<ConfigWithDownloadableContent?> TryGetLocalConfig(
        string filename, ConfigWithDownloadableContentSource source) =>
        source switch
        {
            ConfigWithDownloadableContentSource.BUNDLE => await ReadShippedCopy(filename),
            ConfigWithDownloadableContentSource.DOWNLOAD => await ReadDownloadedCopy(GetConfigDownloadedFilePath(filename)),
            ConfigWithDownloadableContentSource.BOTH => await ReadCurrentDownload(filename) ?? await ReadShippedCopy(filename),
            _ => throw new NotImplementedException($"Missing implementation for source {source}"),
        };

    /// <summary>Starts deleting the downloaded copy.</summary>
    public static void DeleteLocalConfig(string filename) => Delete(GetConfigDownloadedFilePath(filename)).Forget();

    /// <summary>
    /// Downloads the document that the remote record names, unless the local copy is that one. It logs its own failures.
    /// </summary>
    /// <param name="filename">The name of both local copies.</param>
    /// <param name="configKey">The remote key of the record.</param>
    /// <param name="completionCallback">Parses the download and tells whether it did. Only then is the download kept.</param>
    public static async Task UpdateConfigWithDownloadableContentFromRemote(
        string filename, string configKey, Func<ConfigWithDownloadableContent, Task<bool>> completionCallback)
    {
        if (GetRemoteRecord(configKey) is not { } record)
            return;

        try
        {
            if (record.IsSameDocument(await TryGetLocalConfig(filename, ConfigWithDownloadableContentSource.BOTH)))
                return;
            var hasContent = await TakeShippedContent(record, filename) || await DownloadContent(record);
            if (hasContent && await completionCallback(record))
                await (lastSave = Save(record, GetConfigDownloadedFilePath(filename), after: lastSave));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// The record in force for a key: the remote one, or the shipped one when the remote side has no value, so that an answer
    /// without the key brings the shipped document back. Null when the record in force cannot be read: unlike the getters,
    /// it does not then fall back on the shipped record, which would replace a newer download for a mere slip.
    /// </summary>
    /// <remarks>
    /// Updates run only once the server has answered, so a launch that is offline and kept no remote values, and therefore
    /// has the shipped record in force, leaves its download alone.
    /// </remarks>
    internal static ConfigWithDownloadableContent? ReadRemoteRecord(string configKey)
    {
        try
        {
            return JsonConvert.DeserializeObject<ConfigWithDownloadableContent>(GetString(configKey));
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static ConfigWithDownloadableContent? GetRemoteRecord(string configKey)
    {
        var record = ReadRemoteRecord(configKey);
        if (record is null)
            Log.Warning($"No config found in remote config for {configKey} in env {Environment}. ABORTING...");
        else if (!record.IsValid())
            Log.Warning($"Invalid config found in remote config for {configKey} in env {Environment}. ABORTING...");
        else
            return record;
        return null;
    }

    /// <summary>Serves a return from a download to the shipped document, whose address need not lead anywhere.</summary>
    private static async Task<bool> TakeShippedContent(ConfigWithDownloadableContent record, string filename)
    {
        try
        {
            if (await ReadShippedCopy(filename) is not { } shipped || !record.IsSameDocument(shipped))
                return false;
            record.content = shipped.content;
            return true;
        }
        catch (JsonException)
        {
            // A damaged shipped copy must not stand between one download and the next.
            return false;
        }
    }

    private static async Task<bool> DownloadContent(ConfigWithDownloadableContent record)
    {
        Log.Info($"Downloading config from {record.url}...");

        // The host can be anyone's, so it gets none of the default headers.
        (var error, record.content) = await Request.Get(record.url!, new Headers());
        if (error.hasError)
            Log.Error($"Error while downloading config from {record.url} : {error.message}");
        return !error.hasError;
    }

    /// <summary>Waits for the save before it, so that of two accepted documents the later one is the one that stays.</summary>
    private static async Task Save(ConfigWithDownloadableContent record, string path, Task after)
    {
        Log.Info($"Config downloaded & validated, saving it to {path}...");
        await Task.WhenAny(after);
        await Worker.Run(() => AtomicFile.Write(path, JsonConvert.SerializeObject(record)));
    }

    /// <summary>
    /// The downloaded copy, unless it dates from an earlier version of the application, whose shipped copy is newer.
    /// </summary>
    private static async Task<ConfigWithDownloadableContent?> ReadCurrentDownload(string filename)
    {
        var path = GetConfigDownloadedFilePath(filename);
        if (!File.Exists(path))
            return null;
        if (FileKind.IsRegular(path) == false)
        {
            Log.Warning($"{path} is not a regular file, so it is left as it is and the shipped copy is used.");
            return null;
        }

        // A version change dated ahead of the clock proves nothing about a file written since.
        var lastVersionUpdate = ApplicationVersionManager.Instance.LastVersionUpdateDateTime;
        if (lastVersionUpdate <= Clock.Now && File.GetLastWriteTimeUtc(path) < lastVersionUpdate.UtcDateTime)
        {
            Log.Info(filename + " should be loaded with BOTH strategy but detect that last downloaded file is older that "
                + "last app version, using embeded config and delete previous file");
            await Delete(path);
            return null;
        }

        var record = await ReadDownloadedCopy(path);
        if (record is null)
            Log.Info("Do not get config from persistant storage, falling back to bundle (streaming asset)");
        return record;
    }

    private static async Task<ConfigWithDownloadableContent?> ReadDownloadedCopy(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var record = await Worker.Run(() => ParseRecord(RegularFile.ReadAllText(path)));
            Log.Info($"RemoteConfigManager: Got config from {path} (persistant data path).");
            return record;
        }
        catch (Exception failure)
        {
            Log.Exception(new Exception("Fail to get and parse config from path " + path, failure));
            return null;
        }
    }

    private static async Task<ConfigWithDownloadableContent?> ReadShippedCopy(string filename)
    {
        var address = Request.ToStreamingAssetPath(filename);
        var (error, text) = await Request.Get(address);
        if (error.hasError)
            return null;

        var record = await Worker.Run(() => ParseRecord(text!));
        Log.Info($"RemoteConfigManager: Got config from {filename} => {address} using Request.");
        return record;
    }

    private static ConfigWithDownloadableContent? ParseRecord(string json) =>
        JsonConvert.DeserializeObject<ConfigWithDownloadableContent>(json);

    /// <summary>A copy that cannot be deleted is logged, and keeps nobody from going on with the shipped one.</summary>
    private static async Task Delete(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            await Worker.Run(() => File.Delete(path));
            Log.Info("Deleted local config " + path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
        }
    }
}

/*
 * Replaces a loader's shipped document with the one that the remote record of a chosen environment
 * names. The public routines are iterators that wait on one task, which reads the record,
 * downloads its content, has ParseConfig accept it and only then writes the file. A failure before
 * that write leaves the shipped copy as it was.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

// A developer's tool: the game itself never writes to its streaming assets.
public abstract partial class ConfigWithDownloadableContentLoader
{
    public IEnumerator<Wait> BundleLastDev() => BundleLastEnvironment(RemoteConfigManager.Env.DEV);

    public IEnumerator<Wait> BundleLastProd() => BundleLastEnvironment(RemoteConfigManager.Env.PROD);

    /// <summary>A routine that replaces the shipped copy by the document that an environment names, if that parses.</summary>
    public IEnumerator<Wait> BundleLastEnvironment(RemoteConfigManager.Env env)
    {
        var bundling = Bundle(env, GetType().Name);
        yield return Wait.For(bundling);
        // Rethrows the task's failure with its own type, so a failed bundling does not end like a
        // successful one.
        bundling.GetAwaiter().GetResult();
    }

    private async Task Bundle(RemoteConfigManager.Env env, string typeName)
    {
        if (string.IsNullOrEmpty(RemoteConfigKey))
        {
            throw new InvalidOperationException($"Error while bundling {typeName} last {env} config. "
                + $"Action: Make sure you have a RemoteConfigKey defined in the {typeName} data sheet.");
        }

        // A download left in the data folder could otherwise be preferred to the new shipped copy
        // at start-up.
        RemoteConfigManager.DeleteLocalConfig(FileName);
        Log.Info($"Bundling {typeName} last {env} config with {RemoteConfigKey}...");
        if (GetRemoteRecordIn(env) is not { } record || !record.IsValid())
        {
            throw new InvalidOperationException($"Error while getting {typeName} config from remote config. "
                + $"Action: Make sure you have a {RemoteConfigKey} entry in the remote config PROD with a name and a url.");
        }

        Log.Info($"Downloading config from {record.url}...");
        using var request = new WebRequest("GET", record.url!);
        await request.Send();
        if (Request.HasError(request))
            throw new IOException($"Error while downloading {typeName} config to bundle from {record.url} : {request.ErrorText}");

        record.content = request.Body!.Text;
        // Parsing also makes the document this loader's live data.
        await ParseConfig(record);
        Log.Info($"config downloaded & validated, saving it to {Request.ToStreamingAssetPath(FileName)}...");
        // Writing needs a plain path, without the file protocol. The JSON holds name and url too,
        // which IsSameDocument compares with the remote record.
        AtomicFile.Write(Request.ToStreamingAssetPath(FileName, addFileProtocol: false), JsonConvert.SerializeObject(record));
    }

    /// <summary>
    /// Environment selects the key variants: DEV tries the dev_ key, then qa_, then the plain one.
    /// The swap is shared state, so keep this method free of awaits.
    /// </summary>
    private ConfigWithDownloadableContent? GetRemoteRecordIn(RemoteConfigManager.Env env)
    {
        (var previous, RemoteConfigManager.Environment) = (RemoteConfigManager.Environment, env);
        try
        {
            return RemoteConfigManager.ReadRemoteRecord(RemoteConfigKey);
        }
        finally
        {
            RemoteConfigManager.Environment = previous;
        }
    }
}

using Newtonsoft.Json.Linq;

namespace Tavrin.Quorbel.Tests;

/// <summary>A copy of the shipped streaming assets, to stand in for a build whose files differ.</summary>
internal static class StreamingAssetsCopy
{
    /// <summary>Copies every shipped file, and writes these values over the remote configuration's shipped defaults.</summary>
    public static TempFolder Make(params (string Key, string Value)[] defaults)
    {
        var streaming = new TempFolder();
        foreach (var shipped in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "streaming")))
            File.Copy(shipped, Path.Combine(streaming.Path, Path.GetFileName(shipped)));
        if (defaults.Length == 0)
            return streaming;

        var file = Path.Combine(streaming.Path, "remoteConfigDefaults.json");
        var document = JObject.Parse(File.ReadAllText(file));
        foreach (var (key, value) in defaults)
            document[key] = value;
        File.WriteAllText(file, document.ToString());
        return streaming;
    }
}

/*
 * Holds configuration values in three layers: defaults, activated values and fetched ones that
 * wait for activation. Fetch fills the waiting layer; Activate puts it in force, rebuilds Keys and
 * saves it for the next launch. Polling uses the same Fetch but only announces changes, leaving
 * activation to the caller. The dictionaries are replaced whole and not edited, so a worker can
 * write one out while the main thread goes on.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Services;

/// <summary>Remote configuration from one JSON object at the configured address, which it polls for real-time updates.</summary>
/// <remarks>
/// Main thread only. With no address, a fetch succeeds with no values. The activated values outlive the launch.
/// </remarks>
public sealed class LocalRemoteConfig : IPyrelightRemoteConfig
{
    public const string FileName = "remote-config.json";
    public const int MaxAnswerBytes = 1024 * 1024;

    private readonly DeploymentSettings settings;
    private readonly string keptPath = Path.Combine(App.Info.DataFolder, FileName);
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> activated;
    /// <summary>
    /// Null until a fetch succeeds; after activation it is the same dictionary as the activated
    /// one, so nothing counts as changed.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private EventHandler<ConfigUpdate>? updated;
    private int timeoutSeconds = 60;
    private TimeSpan minimumInterval;
    private TimeSpan? lastSuccess;
    private int startedDownloads;
    private int newestFetched;
    private bool isPolling;
    /// <summary>
    /// The latest save, which the next one waits for.
    /// </summary>
    private Task keeping = Task.CompletedTask;

    public LocalRemoteConfig(DeploymentSettings settings)
    {
        this.settings = settings;
        activated = ReadKept();
        Keys = new HashSet<string>(activated.Keys);
    }

    /// <summary>The first listener starts the polling.</summary>
    public event EventHandler<ConfigUpdate>? Updated
    {
        add
        {
            updated += value;
            // Poll sets isPolling before its first await, so a second listener starts no second
            // loop. Removing listeners does not stop the loop.
            if (!isPolling && settings is { RemoteConfigUrl.Length: > 0, RemoteConfigPollSeconds: > 0 })
                Poll().Forget();
        }
        remove => updated -= value;
    }

    /// <summary>
    /// Its status is Pending until the first fetch ends.
    /// </summary>
    public FetchInfo LastFetch { get; private set; }

    public IReadOnlySet<string> Keys { get; private set; }

    public Task ApplySettings(int fetchTimeoutMilliseconds, int minimumFetchIntervalMilliseconds)
    {
        // Rounds up to whole seconds, so 1,500 ms becomes 2 and a short timeout such as 200 ms
        // becomes 1, not 0.
        timeoutSeconds = (int)Math.Ceiling(fetchTimeoutMilliseconds / 1000.0);
        minimumInterval = TimeSpan.FromMilliseconds(minimumFetchIntervalMilliseconds);
        return Task.CompletedTask;
    }

    public Task SetDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        this.defaults = defaults.ToDictionary(entry => entry.Key, entry => ToText(entry.Value));
        ListKeys();
        return Task.CompletedTask;
    }

    public async Task<bool> FetchAndActivate()
    {
        // As with a real server, the answer never comes inside the call.
        await Task.Yield();
        // A successful poll also sets lastSuccess, so it can spare this call a download. Activate
        // still runs then, and puts in force what the poll fetched.
        if (lastSuccess is not { } last || Clock.Elapsed - last >= minimumInterval)
            await Fetch();
        return await Activate();
    }

    public async Task<bool> Activate()
    {
        if (ChangedKeys().Count == 0)
            return false;

        // A change is found only when fetched is not null. The new values are in force before the
        // save is awaited, and a failed save still returns true.
        activated = fetched!;
        ListKeys();
        await (keeping = Keep(activated, after: keeping));
        return true;
    }

    /// <summary>
    /// An activated empty text still wins over a default; only a missing key falls through.
    /// </summary>
    public ConfigValue GetValue(string key) => new(activated.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, ""));

    private static string ToText(object? value) => value is JContainer document
        ? document.ToString(Formatting.None)
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Members that are JSON null are dropped, so their defaults show through. Nested objects and
    /// arrays are kept as compact JSON.
    /// </summary>
    private static Dictionary<string, string> ParseValues(string json) => JsonDocuments.ParseObject(json).Properties()
        .Where(member => member.Value.Type != JTokenType.Null)
        .ToDictionary(member => member.Name, member => ToText(member.Value));

    /// <summary>
    /// Builds a new set each time, so one that a caller already holds does not change.
    /// </summary>
    private void ListKeys() => Keys = new HashSet<string>([.. defaults.Keys, .. activated.Keys]);

    /// <summary>
    /// The union also catches removed keys: with a=1, b=2 waiting and b=2, c=3 activated, it gives
    /// a and c.
    /// </summary>
    private List<string> ChangedKeys() => fetched is not { } waiting
        ? []
        : [.. waiting.Keys.Union(activated.Keys)
            .Where(key => waiting.GetValueOrDefault(key) != activated.GetValueOrDefault(key))];

    /// <summary>
    /// Requests are numbered as they start. If the second answers first, newestFetched is 2, and
    /// the first one's values are then dropped, though it still counts as a success.
    /// </summary>
    private async Task Fetch()
    {
        var number = ++startedDownloads;
        try
        {
            var values = settings.RemoteConfigUrl.Length == 0 ? [] : await Download();

            // A slow answer must not undo that of a later request.
            if (number > newestFetched)
                (fetched, newestFetched) = (values, number);
            lastSuccess = Clock.Elapsed;
            LastFetch = new FetchInfo(Clock.UtcNow, FetchStatus.Success);
        }
        catch
        {
            LastFetch = new FetchInfo(Clock.UtcNow, FetchStatus.Failure);
            throw;
        }
    }

    private async Task<Dictionary<string, string>> Download()
    {
        using var request = new WebRequest("GET", settings.RemoteConfigUrl)
        {
            TimeoutSeconds = timeoutSeconds,
            MaxBodyBytes = MaxAnswerBytes,
        };
        await request.Send();
        if (request.Outcome != WebOutcome.Success)
            throw new IOException($"The remote configuration could not be fetched: {request.ErrorText}");
        // Parsing runs on a worker and touches no field; malformed JSON surfaces here as a
        // JsonException.
        return await Worker.Run(() => ParseValues(request.Body!.Text));
    }

    /// <summary>
    /// Waits before each look, the first included. Changes are measured against the activated
    /// values, so they are announced again at each look until activated.
    /// </summary>
    private async Task Poll()
    {
        isPolling = true;
        var wasFailing = false;
        while (true)
        {
            await Clock.Delay(TimeSpan.FromSeconds(settings.RemoteConfigPollSeconds));
            var update = await LookForUpdate();
            var isFailing = update.Error != ConfigUpdateError.None;

            // An outage is told once, not at every look. Posting keeps a listener that throws from ending the polling.
            if (isFailing ? !wasFailing : update.UpdatedKeys.Count > 0)
                MainThread.Post(() => updated?.Invoke(this, update));
            wasFailing = isFailing;
        }
    }

    /// <summary>
    /// Turns a failed download or unreadable answer into an update with an error, so that the loop
    /// in Poll carries on.
    /// </summary>
    private async Task<ConfigUpdate> LookForUpdate()
    {
        try
        {
            await Fetch();
            return new ConfigUpdate(ChangedKeys());
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return new ConfigUpdate([], ConfigUpdateError.FetchFailed);
        }
    }

    /// <summary>
    /// Called from the constructor, after the field initializers have set keptPath. A missing or
    /// unreadable file gives no values, so the defaults apply.
    /// </summary>
    private Dictionary<string, string> ReadKept()
    {
        try
        {
            return File.Exists(keptPath) ? ParseValues(RegularFile.ReadAllText(keptPath, MaxAnswerBytes)) : [];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException
                                            or JsonException)
        {
            EngineConsole.Warning($"The remote values of the last launch cannot be read: {failure.Message}");
            return [];
        }
    }

    /// <summary>
    /// Waiting for the earlier save keeps an older set of values from landing on top of a newer
    /// one. The failures caught here only warn, so they do not break the chain for later saves.
    /// </summary>
    private async Task Keep(Dictionary<string, string> values, Task after)
    {
        await after;
        try
        {
            await Worker.Run(() => AtomicFile.Write(keptPath, JsonConvert.SerializeObject(values, Formatting.Indented)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"The remote values will last for this launch only: {failure.Message}");
        }
    }
}

using System.Globalization;
using Tavrin.Services;

namespace Tavrin.Testing;

/// <summary>A remote configuration whose values a test writes directly. They are in force at once, over the defaults.</summary>
public sealed class ScriptedRemoteConfig : IPyrelightRemoteConfig
{
    private readonly Dictionary<string, object?> values = [];
    private IReadOnlyDictionary<string, object?> defaults = new Dictionary<string, object?>();

    public event EventHandler<ConfigUpdate>? Updated;

    /// <summary>The outcome of every fetch: give a task that is late or that fails.</summary>
    public Task<bool> Fetch { get; set; } = Task.FromResult(true);

    public Task<bool> Activation { get; set; } = Task.FromResult(true);

    public FetchInfo LastFetch => new(Clock.UtcNow, Fetch.IsCompletedSuccessfully ? FetchStatus.Success : FetchStatus.Failure);

    public IReadOnlySet<string> Keys => values.Keys.Concat(defaults.Keys).ToHashSet();

    public object? this[string key]
    {
        set => values[key] = value;
    }

    /// <summary>Puts a new one, holding these values, in the place of the service.</summary>
    public static ScriptedRemoteConfig Bind(params (string Key, object Value)[] values)
    {
        var config = new ScriptedRemoteConfig();
        foreach (var (key, value) in values)
            config[key] = value;
        OutsideServices.RemoteConfig = config;
        return config;
    }

    /// <summary>Changes a value as a real-time update.</summary>
    public void Push(string key, object value)
    {
        values[key] = value;
        Push(new ConfigUpdate([key]));
    }

    public void Push(ConfigUpdate update) => Updated?.Invoke(this, update);

    public Task ApplySettings(int fetchTimeoutMilliseconds, int minimumFetchIntervalMilliseconds) => Task.CompletedTask;

    public Task SetDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        this.defaults = defaults;
        return Task.CompletedTask;
    }

    public Task<bool> FetchAndActivate() => Fetch;

    public Task<bool> Activate() => Activation;

    public ConfigValue GetValue(string key) =>
        new(Convert.ToString(values.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key), CultureInfo.InvariantCulture)
            ?? "");
}

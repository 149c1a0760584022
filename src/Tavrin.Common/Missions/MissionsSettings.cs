using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>The mission definitions, from a downloadable document, and the global rules, from one remote value.</summary>
[CreationMenu("Tavrin/Missions Settings")]
public sealed partial class MissionsSettings : TypedConfigWithDownloadableContentLoader<MissionsSettings>
{
    public const string MISSIONS_SETTINGS_REMOTE_KEY = "missionsSettings";

    /// <summary>The remote key of the definitions document, when <see cref="Initialize(string)"/> is given none.</summary>
    public string? remoteConfigKeyFromDS;

    private const string UnitTestKey = "unittest";

    private string? remoteConfigKeyFromInitialize;
    private MissionConfig[] missionConfigs = [];
    private AdditiveSettings? _settings;

    public override string RemoteConfigKey =>
        string.IsNullOrEmpty(remoteConfigKeyFromInitialize) ? remoteConfigKeyFromDS ?? "" : remoteConfigKeyFromInitialize;

    /// <summary>The valid definitions by ascending id; equal ids keep the document's order.</summary>
    public IReadOnlyList<MissionConfig> MissionConfigs => missionConfigs;

    /// <summary>Read from the remote configuration once; a read that fails is tried again next time.</summary>
    public AdditiveSettings GlobalSettings =>
        _settings ??= RemoteConfigManager.GetObject<AdditiveSettings>(MISSIONS_SETTINGS_REMOTE_KEY);

    /// <summary>With the key "unittest", reads nothing and is ready at once, keeping the definitions it has.</summary>
    public Task Initialize(string remoteConfigKey)
    {
        remoteConfigKeyFromInitialize = remoteConfigKey;
        if (remoteConfigKey != UnitTestKey)
            return Initialize();
        InitializationState = InitializationState.Initialized;
        return Task.CompletedTask;
    }

    /// <summary>A document that does not read leaves the definitions as they were.</summary>
    protected override async Task ParseConfig(ConfigWithDownloadableContent config)
    {
        Log.Info("Parsing " + GetType().Name + " config file...");
        if (string.IsNullOrEmpty(config.content))
            throw new Exception("Config content is empty. Action: check that the config is valid before calling this method.");

        var content = config.content;
        var parsed = await Worker.Run(() => (JsonConvert.DeserializeObject<MissionConfig[]>(content) ?? [])
            .Where(definition => definition.IsValid)
            .OrderBy(definition => definition.id)
            .ToArray());
        missionConfigs = parsed;
        Log.Info($"Missions loaded successfully : {parsed.Length} missions");
    }
}

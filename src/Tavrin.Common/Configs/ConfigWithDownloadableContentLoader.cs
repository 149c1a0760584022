namespace Tavrin.Common;

/// <summary>
/// Parses the best local copy of a document at start-up, and then each new version that the remote configuration names.
/// </summary>
public abstract partial class ConfigWithDownloadableContentLoader : DataSheet
{
    private bool isParsing;

    /// <summary>For each remote key, the name of the record that was last parsed.</summary>
    public static Dictionary<string, string?> RemoteConfigKeysToConfigurationNames { get; } = [];

    public InitializationState InitializationState { get; protected set; }

    public abstract string RemoteConfigKey { get; }

    public string FileName => RemoteConfigKey + ".json";

    /// <summary>Without a usable local copy, the loader still ends initialised, with whatever data it holds by default.</summary>
    public virtual async Task Initialize()
    {
        Log.Info($"Initializing {GetType().Name}...");
        if (InitializationState != InitializationState.None)
        {
            Log.Info($"Initializing {GetType().Name} already in progress... (state: {InitializationState})");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        if (!await ParseAnyConfig())
            Log.Info("Missing or broken bundled configuration.");
        InitializationState = InitializationState.Initialized;

        if (RemoteConfigManager.IsFetched)
            RemoteConfigManager_Fetched();
        RemoteConfigManager.Fetched -= RemoteConfigManager_Fetched;
        RemoteConfigManager.Fetched += RemoteConfigManager_Fetched;
        SaveManager.OnReset -= On_SaveManagerReset;
        SaveManager.OnReset += On_SaveManagerReset;
    }

    protected override void OnDisable()
    {
        InitializationState = InitializationState.None;
        RemoteConfigManager.Fetched -= RemoteConfigManager_Fetched;
    }

    /// <summary>
    /// Turns the record's content into the loader's live data. A failure rejects the record. Calls never overlap.
    /// </summary>
    protected abstract Task ParseConfig(ConfigWithDownloadableContent config);

    private async Task<bool> ParseAnyConfig()
    {
        Log.Info("Parsing any config file possible...");
        try
        {
            var config = await RemoteConfigManager.GetLocalConfig(FileName, ConfigWithDownloadableContentSource.BOTH);
            try
            {
                await ParseConfigThenRegisterKey(config);
            }
            catch (Exception refusal)
            {
                Log.Error(refusal);

                // A download kept by an earlier build may be one that this build refuses: the shipped copy then serves.
                var shipped = await RemoteConfigManager.GetLocalConfig(FileName, ConfigWithDownloadableContentSource.BUNDLE);
                if (shipped.IsSameDocument(config))
                    return false;
                await ParseConfigThenRegisterKey(shipped);
            }
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            return false;
        }
    }

    /// <summary>False when the record was skipped because another is being parsed.</summary>
    private async Task<bool> ParseConfigThenRegisterKey(ConfigWithDownloadableContent config)
    {
        if (isParsing)
        {
            Log.Warning("Is currently parsing config, cannot parse another at the same time");
            return false;
        }

        isParsing = true;
        try
        {
            await ParseConfig(config);
            RemoteConfigKeysToConfigurationNames[RemoteConfigKey] = config.name;
            if (!App.Info.IsBatchMode)
                OutsideServices.CrashReporting.SetCustomKey(RemoteConfigKey, $"{config.name}:{config.url}");
            return true;
        }
        finally
        {
            isParsing = false;
        }
    }

    private void RemoteConfigManager_Fetched() => RemoteConfigManager
        .UpdateConfigWithDownloadableContentFromRemote(FileName, RemoteConfigKey, ParseConfigThenRegisterKey).Forget();

    private void On_SaveManagerReset()
    {
        SaveManager.OnReset -= On_SaveManagerReset;
        InitializationState = InitializationState.None;
    }
}

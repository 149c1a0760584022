namespace Tavrin.Common;

/// <summary>Keeps the table of translations up to date, and supplies the global values of their parameters.</summary>
[CreationMenu("Tavrin/LocalizationConfigManager")]
public sealed class LocalizationConfigManager
    : TypedConfigWithDownloadableContentLoader<LocalizationConfigManager>, ITermParameterProvider
{
    private TermSource? _sourceData;

    /// <summary>Gives the value of a parameter by its name, or null to leave it open.</summary>
    public Func<string, string?>? GetGlobalParamValue { get; set; }

    public TermSource SourceData
    {
        get => _sourceData ??= new TermSource(this);
        set => _sourceData = value;
    }

    public override string RemoteConfigKey => "localizationConfig";

    public override Task Initialize()
    {
        if (!Localization.ParameterProviders.Contains(this))
            Localization.ParameterProviders.Add(this);
        return base.Initialize();
    }

    /// <summary>The term in the current language. A missing one is logged as an exception, and gives the fallback.</summary>
    public string GetLocalizedValue(string key, string fallbackValue)
    {
        if (Localization.Translate(key) is { } translation)
            return translation;

        Log.Exception(new Exception(InitializationState == InitializationState.Initialized
            ? $"No localization found from term \"{key}\". Action: add the term to the localization spreadsheet, "
              + $"then update the remote configuration at {OutsideServices.Settings.AdminConsoleUrl}"
            : $"No localization found from term \"{key}\" but initialization state is {InitializationState}. "
              + "Localization should be get when it is fully Initialized. Action: Check initialization code/error handling"));
        return fallbackValue;
    }

    public string? GetParameterValue(string param) => GetGlobalParamValue?.Invoke(param);

    protected override void OnDisable()
    {
        base.OnDisable();
        Localization.ParameterProviders.Remove(this);
    }

    protected override Task ParseConfig(ConfigWithDownloadableContent config)
    {
        Log.Info($"Use localization config file with localizationConfig.name = {config.name}...");
        SourceData.ImportCsv(config.content);
        Localization.AddSource(SourceData);
        if (!App.Info.IsBatchMode)
            OutsideServices.CrashReporting.SetCustomKey("languageCode", Localization.LanguageCode);
        return Task.CompletedTask;
    }
}

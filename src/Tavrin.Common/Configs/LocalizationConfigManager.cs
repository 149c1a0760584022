using Newtonsoft.Json;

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

    /// <summary>Refuses a table that lacks a text of the shipped one, which the screens would show as its bare term.</summary>
    protected override async Task ParseConfig(ConfigWithDownloadableContent config)
    {
        Log.Info($"Use localization config file with localizationConfig.name = {config.name}...");
        var table = new TermSource();
        table.ImportCsv(config.content);
        if (await MissingShippedTexts(table) is [_, ..] missing)
        {
            var message = $"The table \"{config.name}\" lacks terms of the shipped table, so the table in force stays: "
                + string.Join(", ", missing.Take(5)) + (missing.Count > 5 ? $" and {missing.Count - 5} more" : "");
            Log.Warning(message);
            throw new FormatException(message);
        }

        SourceData.ImportCsv(config.content);
        Localization.AddSource(SourceData);
        if (!App.Info.IsBatchMode)
            OutsideServices.CrashReporting.SetCustomKey("languageCode", Localization.LanguageCode);
    }

    /// <summary>Each term and language that has a text in the shipped table and none in this one.</summary>
    private async Task<List<string>> MissingShippedTexts(TermSource table)
    {
        var shipped = new TermSource();
        try
        {
            var record = await RemoteConfigManager.TryGetLocalConfig(FileName, ConfigWithDownloadableContentSource.BUNDLE);
            shipped.ImportCsv(record?.content);
        }
        catch (Exception failure) when (failure is FormatException or JsonException)
        {
            // Without a shipped table there is nothing to hold a new one to.
            return [];
        }

        return [.. shipped.Terms.SelectMany(term => shipped.Languages
            .Where(language => shipped.Find(term, language) is not null && table.Find(term, language) is null)
            .Select(language => $"{term} ({language})"))];
    }
}

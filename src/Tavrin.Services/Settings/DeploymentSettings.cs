using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Services;

/// <summary>
/// The addresses, ids and keys that differ from one deployment to another. A base address has no closing slash.
/// </summary>
[JsonObject(ItemRequired = Required.Always)]
public sealed record DeploymentSettings
{
    public const string ShippedFileName = "settings.json";

    public const int MaxFileBytes = 1024 * 1024;

    public const int MaxProductNameLength = 100;

    public required string ProductName { get; init; }

    /// <summary>The application's reverse-domain identifier.</summary>
    public required string ApplicationIdentifier { get; init; }

    /// <summary>The ten digits under which the store knows the application.</summary>
    public required string StoreApplicationId { get; init; }

    /// <summary>The base address of the store's application pages.</summary>
    public required string StoreUrl { get; init => field = value.TrimEnd('/'); }

    /// <summary>The mailto address of the contact button.</summary>
    public required string SupportUrl { get; init; }

    public required string BackendUrl { get; init => field = value.TrimEnd('/'); }

    /// <summary>Where developers edit the remote configuration; messages send them there.</summary>
    public required string AdminConsoleUrl { get; init; }

    /// <summary>The base address of a host that answers "/generate_204".</summary>
    public required string ConnectivityUrl { get; init => field = value.TrimEnd('/'); }

    public required string GeolocationUrl { get; init => field = value.TrimEnd('/'); }

    public required string GeolocationKey { get; init; }

    public required string TracewingDeveloperKey { get; init; }

    /// <summary>The http, https or file address of one JSON object of remote values; empty for none.</summary>
    public required string RemoteConfigUrl { get; init; }

    /// <summary>The time between two looks for changed remote values; 0 for never.</summary>
    public required int RemoteConfigPollSeconds { get; init; }

    public required AdUnitIds BannerUnit { get; init; }

    public required AdUnitIds InterstitialUnit { get; init; }

    public required AdUnitIds RewardedUnit { get; init; }

    public required AmbryIds Ambry { get; init; }

    /// <summary>Reads the shipped settings, and lays the members of another JSON file over them.</summary>
    /// <exception cref="SettingsException">A file cannot be read, or holds an unknown member or an unusable value.</exception>
    public static DeploymentSettings Load(string assetsFolder, string? overridesPath = null)
    {
        var members = new JObject();
        var shipped = Lay(Path.Combine(assetsFolder, ShippedFileName), members);
        return overridesPath is null ? shipped : Lay(overridesPath, members);
    }

    /// <summary>Names no value, so that no key can reach a log.</summary>
    public override string ToString() => nameof(DeploymentSettings);

    private static DeploymentSettings Lay(string path, JObject members)
    {
        try
        {
            members.Merge(JsonDocuments.ParseObject(RegularFile.ReadAllText(path, MaxFileBytes)), new JsonMergeSettings
            {
                MergeNullValueHandling = MergeNullValueHandling.Merge,
                PropertyNameComparison = StringComparison.OrdinalIgnoreCase,
            });
            if (members.Descendants().FirstOrDefault(token => token.Type == JTokenType.Null) is { } missing)
                throw new FormatException($"{missing.Path} is null.");

            var strict = new JsonSerializer { MissingMemberHandling = MissingMemberHandling.Error };
            var settings = members.ToObject<DeploymentSettings>(strict)!;
            settings.Validate();
            return settings;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException
                                            or ArgumentException or JsonException or FormatException)
        {
            throw new SettingsException($"The settings file \"{path}\" cannot be used: {failure.Message}", failure);
        }
    }

    private static void RequireAddress(string address, string name, params ReadOnlySpan<string> schemes)
    {
        if (!address.Contains(':') || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || !schemes.Contains(uri.Scheme))
            throw new FormatException($"{name} must be an absolute {string.Join(" or ", schemes)} address.");
    }

    private void Validate()
    {
        // The name reaches the window's title, the contact mail and the reports, so it must print as one short line.
        if (string.IsNullOrWhiteSpace(ProductName) || ProductName.Length > MaxProductNameLength
            || ProductName.Any(char.IsControl))
        {
            throw new FormatException(
                $"productName must hold 1 to {MaxProductNameLength} characters, not only spaces, and no control character.");
        }

        RequireAddress(StoreUrl, "storeUrl", "https", "http");
        RequireAddress(SupportUrl, "supportUrl", "mailto");
        RequireAddress(BackendUrl, "backendUrl", "https", "http");
        RequireAddress(ConnectivityUrl, "connectivityUrl", "https", "http");
        RequireAddress(GeolocationUrl, "geolocationUrl", "https", "http");
        if (RemoteConfigUrl.Length > 0)
            RequireAddress(RemoteConfigUrl, "remoteConfigUrl", "https", "http", "file");
        if (RemoteConfigPollSeconds < 0)
            throw new FormatException("remoteConfigPollSeconds cannot be negative.");
    }
}

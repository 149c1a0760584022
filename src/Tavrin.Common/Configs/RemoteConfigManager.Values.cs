using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

// Each getter takes the plain key and reads the value in force now. A key with neither a value nor a default throws.
// Every getter alike gives the shipped default, with one warning per key, for a remote value that it cannot read, since
// a bad answer from the server must not stop the game; it throws when there is no default, or none that reads either.
public static partial class RemoteConfigManager
{
    private static readonly HashSet<string> warnedKeys = [];

    public static bool GetBool(string key) => GetParsed(key, static text => new ConfigValue(text).ToBool());

    public static int GetInt(string key) => GetParsed(key, static text => int.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>A comma is a group separator, so "1,5" is 15.</summary>
    public static float GetFloat(string key) => GetParsed(key, static text => float.Parse(text, CultureInfo.InvariantCulture));

    public static string GetString(string key) => GetEnvironmentValue(key).Text;

    public static T? GetObject<T>(string key) => GetParsed(key, JsonConvert.DeserializeObject<T>);

    public static T[]? GetArray<T>(string key) => GetObject<T[]>(key);

    /// <summary>The shipped default of a key that holds JSON, whatever the remote configuration says.</summary>
    public static T? GetDefaultObject<T>(string key) => DefaultText(key) is { } text ? JsonConvert.DeserializeObject<T>(text) : default;

    /// <summary>The value in force as the parser reads it, or else the shipped default as it reads that.</summary>
    public static T GetParsed<T>(string key, Func<string, T> parse)
    {
        var text = GetString(key);
        try
        {
            return parse(text);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or JsonException
            && DefaultText(key) is { } fallback && fallback != text)
        {
            if (warnedKeys.Add(key))
                Log.Warning($"The remote value of \"{key}\" cannot be read, so the shipped default is used: {failure.Message}");
            return parse(fallback);
        }
    }

    private static string? DefaultText(string key) => defaultValues.GetValueOrDefault(key) switch
    {
        null => null,
        Newtonsoft.Json.Linq.JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        var value => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    private static ConfigValue GetEnvironmentValue(string key)
    {
        ThrowIfMissingKey(key);
        return GetConfigValue(GetKeysToTry(key).First(HasValue));
    }

    private static List<string> GetKeysToTry(string key) => Environment switch
    {
        Env.DEV => [GetEnvironmentKey(key, Env.DEV), GetEnvironmentKey(key, Env.QA), key],
        Env.QA => [GetEnvironmentKey(key, Env.QA), key],
        Env.PROD => [key],
        _ => throw new NotImplementedException(Environment.ToString()),
    };

    private static string GetEnvironmentKey(string key, Env env) => env switch
    {
        Env.DEV => "dev_" + key,
        Env.QA => "qa_" + key,
        _ => key,
    };

    private static bool HasValue(string key) => RemoteConfig.Keys.Contains(key) && HasText(key);

    private static bool HasDefaultValue(string key) => defaultValues.ContainsKey(key) && HasText(key);

    private static bool HasText(string key) => !string.IsNullOrEmpty(RemoteConfig.GetValue(key).Text);

    private static ConfigValue GetConfigValue(string key) =>
        RemoteConfig.GetValue(key) is { Text.Length: > 0 } value ? value : throw new KeyNotFoundException(key);

    private static void ThrowIfMissingKey(string key)
    {
        if (HasValue(key) || HasDefaultValue(key))
            return;

        throw new Exception(InitializationState == InitializationState.Initialized
            ? $"Key \"{key}\" has not been defined in remote config defaults. Action: add \"{key}\" key in remote "
              + "config defaults or / and make sure CI has downloaded the last defaults."
            : $"Key \"{key}\" not found in a context of RemoteConfigManager not fully initialized! "
              + $"({nameof(InitializationState)}: {InitializationState})");
    }
}

using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

// Each getter takes the plain key and reads the value in force now. A missing or unreadable value throws.
public static partial class RemoteConfigManager
{
    public static bool GetBool(string key) => GetEnvironmentValue(key).ToBool();

    public static int GetInt(string key) => int.Parse(GetString(key), CultureInfo.InvariantCulture);

    /// <summary>A comma is a group separator, so "1,5" is 15.</summary>
    public static float GetFloat(string key) => float.Parse(GetString(key), CultureInfo.InvariantCulture);

    public static string GetString(string key) => GetEnvironmentValue(key).Text;

    public static T? GetObject<T>(string key) => JsonConvert.DeserializeObject<T>(GetString(key));

    public static T[]? GetArray<T>(string key) => GetObject<T[]>(key);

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

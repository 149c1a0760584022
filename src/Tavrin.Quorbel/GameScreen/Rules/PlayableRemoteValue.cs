using Newtonsoft.Json;

namespace Tavrin.Quorbel;

/// <summary>
/// Reads a game value from the remote configuration, and puts the shipped default in the place of a value on which no
/// word could be played. A stored remote value holds at every launch, so such a value would spoil every game until the
/// configuration changes.
/// </summary>
internal static class PlayableRemoteValue
{
    private static readonly HashSet<string> warned = [];
    private static readonly HashSet<string> refused = [];

    /// <summary>
    /// The value in force if it is playable and was not refused; else the shipped default, with a warning once per key and
    /// value.
    /// </summary>
    /// <remarks>A shipped default that is not playable either is handed out as it is: its users report what it lacks.</remarks>
    public static T Read<T>(string key, Func<string, T> read, Func<T, bool> isPlayable)
    {
        var text = RemoteConfigManager.GetString(key);
        try
        {
            var value = read(key);
            if (isPlayable(value) && !refused.Contains(Entry(key, text)))
                return value;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or JsonException)
        {
            // An unreadable value is no more playable than a readable one that leaves no word.
        }

        var shipped = RemoteConfigManager.GetDefaultObject<T>(key)!;
        if (isPlayable(shipped) && warned.Add(Entry(key, text)))
            Log.Warning($"The remote value of \"{key}\" leaves no word to play, so the shipped default is used: {text}");
        return shipped;
    }

    /// <summary>
    /// Holds the key's value in force as unplayable until the launch ends or the value changes: it looked playable, but
    /// dealt a board on which no word can be spelled. The next read gives the shipped default.
    /// </summary>
    public static void Refuse(string key) => refused.Add(Entry(key, RemoteConfigManager.GetString(key)));

    private static string Entry(string key, string text) => key + "\n" + text;
}

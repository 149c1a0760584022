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

    /// <summary>The value in force if it is playable; else the shipped default, with a warning once per key and value.</summary>
    /// <remarks>A shipped default that is not playable either is handed out as it is: its users report what it lacks.</remarks>
    public static T Read<T>(string key, Func<string, T> read, Func<T, bool> isPlayable)
    {
        try
        {
            var value = read(key);
            if (isPlayable(value))
                return value;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or JsonException)
        {
            // An unreadable value is no more playable than a readable one that leaves no word.
        }

        var shipped = RemoteConfigManager.GetDefaultObject<T>(key)!;
        var text = RemoteConfigManager.GetString(key);
        if (isPlayable(shipped) && warned.Add(key + "\n" + text))
            Log.Warning($"The remote value of \"{key}\" leaves no word to play, so the shipped default is used: {text}");
        return shipped;
    }
}

namespace Tavrin.Engine;

/// <summary>Exposes the levels of a set of buses, in decibels, by name.</summary>
public sealed class SoundMixer : EngineObject
{
    private readonly Dictionary<string, SoundBus> exposed = [];

    public SoundBus AddBus(string levelName, SoundBus? parent = null)
    {
        var bus = new SoundBus(parent);
        exposed.Add(levelName, bus);
        return bus;
    }

    /// <returns>False, with a level of 0, when no level has that name.</returns>
    public bool TryGetLevel(string levelName, out float level)
    {
        var bus = exposed.GetValueOrDefault(levelName);
        level = bus?.Level ?? 0f;
        return bus is not null;
    }

    /// <returns>False when no level has that name.</returns>
    public bool TrySetLevel(string levelName, float level)
    {
        var bus = exposed.GetValueOrDefault(levelName);
        bus?.Level = level;
        return bus is not null;
    }
}

namespace Tavrin.Common;

/// <summary>Raises, by name, events that a blueprint has set up. Of two events with one name, the later counts.</summary>
public sealed class EmitEventFromName : Component
{
    public List<NamedEvent> allEvents = [];

    private Dictionary<string, Action?>? namesToEvents;

    /// <summary>An unknown name is logged, not thrown.</summary>
    [CalledByAnimationClip]
    public void EmitEvent(string name)
    {
        // On a node that has never been active, the creation hook has not run.
        if ((namesToEvents ??= IndexEvents()).TryGetValue(name, out var listeners))
            listeners?.Invoke();
        else
            Log.Exception(new Exception($"Event with name \"{name}\" not found"), this);
    }

    protected override void OnCreate() => namesToEvents ??= IndexEvents();

    private Dictionary<string, Action?> IndexEvents()
    {
        Dictionary<string, Action?> index = [];
        foreach (var named in allEvents)
        {
            if (index.ContainsKey(named.name))
                Log.Warning($"Several events have the same name (\"{named.name}\") erase previous by the new one");
            index[named.name] = named.kilnEvent;
        }
        return index;
    }

    [Serializable]
    public record struct NamedEvent(string name, Action? kilnEvent);
}

namespace Tavrin.Engine;

// A search takes a class or an interface. Searches below a node go depth first and start with the node itself.
public sealed partial class SceneNode
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's UI rectangle, if it has one.</summary>
    public UIFrame? Frame { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose values are already set. On an active node its creation hook runs inside the call.</summary>
    public T Add<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        if (component is UIFrame && Frame is not null)
            throw new InvalidOperationException($"\"{Name}\" already has a {nameof(UIFrame)}.");

        component.AttachTo(this);
        components.Add(component);
        if (component is UIFrame frame)
        {
            Frame = frame;
            frame.Resolve();
        }
        component.SyncHooks();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The node's component of a type that it must have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}. Action: add one to the node.");

    public T? Find<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest match on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.isActive) && child.FindBelow<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        List<T> matches = [];
        Collect(matches, includeInactive);
        return matches;
    }

    /// <summary>Calls the method of that name, public or not, on each of the node's components that has one.</summary>
    public void Send(string methodName, object? argument = null)
    {
        ThrowIfDestroyed();
        foreach (var component in components.ToArray())
        {
            if (component.IsAlive)
                Messages.Deliver(component, methodName, argument);
        }
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (component == Frame)
            Frame = null;
    }

    private void Collect<T>(List<T> matches, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.isActive)
                child.Collect(matches, includeInactive);
        }
    }
}

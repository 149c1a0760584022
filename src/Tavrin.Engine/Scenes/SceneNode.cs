namespace Tavrin.Engine;

/// <summary>A named place in the scene tree, with a pose, ordered children and components.</summary>
public sealed partial class SceneNode : EngineObject
{
    private readonly List<SceneNode> children = [];
    private bool isActive = true;
    private bool isReleasing;

    /// <summary>Creates a node in the scene, or in the blueprint that <paramref name="parent"/> belongs to.</summary>
    public SceneNode(string name, SceneNode? parent = null) : this(name, parent, parent?.IsTemplate ?? false, isActive: true)
    {
    }

    internal SceneNode(string name, SceneNode? parent, bool isTemplate, bool isActive)
    {
        parent?.ThrowIfDestroyed();
        Name = name;
        Parent = parent;
        IsTemplate = isTemplate;
        this.isActive = isActive;
        Siblings?.Add(this);
        PropagateActivity();
    }

    public SceneNode? Parent { get; private set; }

    public IReadOnlyList<SceneNode> Children => children;

    /// <summary>True inside a blueprint, where nothing is ever active and no hook runs.</summary>
    public bool IsTemplate { get; }

    /// <summary>Keeps a root node, with everything under it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>Keeps a root node, with everything under it, out of searches of the whole scene.</summary>
    public bool IsHidden { get; set; }

    /// <summary>The node's own switch. It takes effect only while every ancestor is active too.</summary>
    public bool IsActive
    {
        get
        {
            ThrowIfDestroyed();
            return isActive;
        }
        set
        {
            ThrowIfDestroyed();
            isActive = value;
            UpdateActivity();
        }
    }

    /// <summary>Whether the node and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children; later ones draw on top. Values out of range are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            ThrowIfDestroyed();
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneNode>? Siblings => Parent?.children ?? (IsTemplate ? null : Scene.RootList);

    private bool ShouldBeActive => isActive && !IsTemplate && !isReleasing && Parent is not { IsActiveInScene: false };

    public SceneNode AddChild(string name) => new(name, this);

    /// <summary>The descendant at a path of names such as "Card/Title". The empty path is this node.</summary>
    public SceneNode? FindChild(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsWithin(SceneNode ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes the node the last child of <paramref name="parent"/>, or a root of the scene.</summary>
    public void SetParent(SceneNode? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        parent?.ThrowIfDestroyed();
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");
        if (IsTemplate != (parent?.IsTemplate ?? false))
            throw new InvalidOperationException($"\"{Name}\" cannot move into or out of a blueprint. Action: instantiate it instead.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        InvalidateWorldPose();
        Frame?.Resolve();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        UpdateActivity();
    }

    /// <summary>Copies this node with everything under it, keeping its local pose. References within it follow the copy.</summary>
    /// <param name="parent">Where the copy goes; the scene's root when null.</param>
    /// <param name="prepare">Runs on the copy before any of its hooks.</param>
    public SceneNode Instantiate(SceneNode? parent = null, Action<SceneNode>? prepare = null)
    {
        ThrowIfDestroyed();
        var copy = NodeCopier.CopyInactive(this, parent);
        copy.isActive = isActive;
        prepare?.Invoke(copy);
        copy.UpdateActivity();
        return copy;
    }

    private protected override void Release()
    {
        isReleasing = true;
        UpdateActivity();

        // Every hook of the tree runs before anything in it dies, so that each can still reach its relatives.
        foreach (var component in FindAllBelow<Component>(includeInactive: true))
            component.Retire();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in components.ToArray())
            component.DestroyNow();

        Siblings?.Remove(this);
        Parent = null;
    }

    private void UpdateActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        PropagateActivity();
        foreach (var component in FindAllBelow<Component>(includeInactive: true))
            component.SyncHooks();
    }

    private void PropagateActivity()
    {
        IsActiveInScene = ShouldBeActive;
        foreach (var child in children)
            child.PropagateActivity();
    }
}

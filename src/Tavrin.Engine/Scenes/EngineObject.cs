namespace Tavrin.Engine;

/// <summary>Anything whose lifetime the engine manages: nodes, components and assets.</summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = new();

    private bool isBeingDestroyed;

    public virtual string Name { get; set; } = "";

    /// <summary>True from <see cref="Destroy"/> until the end of the frame, when the object really goes.</summary>
    public bool IsDestructionPending { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys the object at the end of the frame. Until then it is alive and works as before.</summary>
    public void Destroy()
    {
        if (IsDestructionPending || isBeingDestroyed)
            return;
        IsDestructionPending = true;
        Doomed.Enqueue(this);
    }

    /// <summary>Destroys the object inside the call. It stays alive while its destruction hooks run.</summary>
    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        Release();
        IsDestroyed = true;
        IsDestructionPending = false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    /// <summary>Runs once, when the object is destroyed, to let go of what it holds.</summary>
    private protected virtual void Release()
    {
    }

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new DestroyedObjectException(this);
    }
}

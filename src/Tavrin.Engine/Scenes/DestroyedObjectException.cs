namespace Tavrin.Engine;

/// <summary>Raised when a node or component is used after its destruction.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed) : InvalidOperationException(
    $"The {destroyed.GetType().Name} \"{destroyed.Name}\" has been destroyed. Action: test IsAlive before using it.");

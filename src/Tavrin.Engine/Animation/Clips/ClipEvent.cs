namespace Tavrin.Engine;

/// <summary>At a time in seconds, calls the method of that name on the components of the node that plays the clip.</summary>
public readonly record struct ClipEvent(float Time, string MethodName, object? Argument = null);

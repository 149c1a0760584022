namespace Tavrin.Engine;

/// <summary>Where a layer stands: all that <see cref="Animator.Play"/> needs to put it back there.</summary>
public readonly record struct StatePosition(int StateHash, float NormalizedTime);

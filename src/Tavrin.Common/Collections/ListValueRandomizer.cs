namespace Tavrin.Common;

/// <summary>Lets editing tools treat every <see cref="ListValueRandomizer{T}"/> alike.</summary>
[Serializable]
public abstract class ListValueRandomizer;

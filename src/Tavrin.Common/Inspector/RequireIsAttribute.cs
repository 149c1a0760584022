namespace Tavrin.Common;

/// <summary>The object must be of, or implement, each type.</summary>
public sealed class RequireIsAttribute(params Type[] allTypes) : TypesAttribute(allTypes);

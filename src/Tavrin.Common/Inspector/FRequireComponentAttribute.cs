namespace Tavrin.Common;

/// <summary>The blueprint must carry a component of each type.</summary>
public sealed class FRequireComponentAttribute(params Type[] allTypes) : TypesAttribute(allTypes);

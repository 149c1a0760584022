namespace Tavrin.Common;

/// <summary>The text is the identifier of an asset of that type, or of any type when none is given.</summary>
public sealed class AssetGUIDAttribute(Type? type = null) : InspectorAttribute
{
    public readonly Type type = type ?? typeof(EngineObject);
}

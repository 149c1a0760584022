namespace Tavrin.Common;

/// <summary>The text is the path of an asset of that type, or of any type when none is given.</summary>
public sealed class AssetPathAttribute(Type? type = null) : InspectorAttribute
{
    public readonly Type type = type ?? typeof(EngineObject);
}

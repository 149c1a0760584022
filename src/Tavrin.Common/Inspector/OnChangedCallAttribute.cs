namespace Tavrin.Common;

/// <summary>Editing the value calls the named method.</summary>
public sealed class OnChangedCallAttribute(string methodNameNoArguments) : InspectorAttribute
{
    public readonly string methodName = methodNameNoArguments;
}

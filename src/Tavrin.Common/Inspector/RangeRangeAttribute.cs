namespace Tavrin.Common;

/// <summary>Both ends of the <see cref="Range"/> are edited within these limits.</summary>
public sealed class RangeRangeAttribute(float min, float max) : InspectorAttribute
{
    public readonly float min = min;
    public readonly float max = max;
}

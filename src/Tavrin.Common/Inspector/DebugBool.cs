namespace Tavrin.Common;

/// <summary>A debug switch that editing tools keep among their own preferences.</summary>
public sealed class DebugBool(string saveKey) : InspectorAttribute
{
    public readonly string saveKey = saveKey;

    /// <summary>Those preferences do not ship, so in the application every switch is off.</summary>
    public static bool Get(string saveKey) => false;
}

namespace Tavrin.Testing;

/// <summary>An event as a service received it. The analytics service's numbers are longs and doubles.</summary>
public sealed record RecordedEvent(string Name, Dictionary<string, object?> Parameters, float? ValueToSum = null)
{
    public object? this[string parameter] => Parameters[parameter];
}

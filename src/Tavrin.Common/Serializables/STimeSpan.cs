namespace Tavrin.Common;

/// <summary>A storable duration.</summary>
[Serializable]
public sealed class STimeSpan : SSerializable<TimeSpan>
{
    public static implicit operator STimeSpan(TimeSpan duration)
    {
        var wrapper = new STimeSpan();
        wrapper.SetValue(duration);
        return wrapper;
    }

    /// <summary>The text is JSON, so a duration needs its double quotes.</summary>
    public static implicit operator STimeSpan(string? json) => new() { json = json };
}

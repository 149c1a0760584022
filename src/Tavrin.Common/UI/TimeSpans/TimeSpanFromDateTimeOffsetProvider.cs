namespace Tavrin.Common;

/// <summary>The time left until a moment; negative once it has passed.</summary>
public sealed class TimeSpanFromDateTimeOffsetProvider : ITimeSpanProvider
{
    public DateTimeOffset dateTime;

    public TimeSpan TimeSpan => dateTime - Clock.Now;
}

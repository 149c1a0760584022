namespace Tavrin.Common;

/// <summary>A duration that changes by itself, such as the time left until something happens.</summary>
public interface ITimeSpanProvider
{
    TimeSpan TimeSpan { get; }
}

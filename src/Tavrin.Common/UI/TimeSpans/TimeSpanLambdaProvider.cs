/*
 * Calls the given function at every read and keeps no result, so successive reads can differ.
 */
namespace Tavrin.Common;

public sealed class TimeSpanLambdaProvider(Func<TimeSpan> timeSpanGetterFunc) : ITimeSpanProvider
{
    private readonly Func<TimeSpan> timeSpanGetterFunc =
        timeSpanGetterFunc ?? throw new ArgumentNullException(nameof(timeSpanGetterFunc));

    public TimeSpan TimeSpan => timeSpanGetterFunc();
}

namespace Tavrin.Common;

/// <summary>A clock that may need time to get ready.</summary>
public abstract class DateTimeProvider : InitializableDataSheet
{
    /// <summary>The current time, in UTC. It throws until the clock is initialised.</summary>
    public DateTime GetNow()
    {
        if (InitializationState != InitializationState.Initialized)
            throw new Exception();
        InternalGetNow(out var dateTime);
        return dateTime;
    }

    protected abstract void InternalGetNow(out DateTime dateTime);
}

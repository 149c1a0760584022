namespace Tavrin.Common;

/// <summary>The local date and time as the game's rules see it, which a game or a cheat can replace.</summary>
public static class DateTimeOffsetNowProvider
{
    private static Func<DateTimeOffset> getNow = static () => Clock.Now;

    public static event Action? GetNowMethodUpdated;

    public static Func<DateTimeOffset> GetNow
    {
        get => getNow;
        set
        {
            getNow = value ?? throw new ArgumentNullException(nameof(GetNow));
            GetNowMethodUpdated?.Invoke();
        }
    }
}

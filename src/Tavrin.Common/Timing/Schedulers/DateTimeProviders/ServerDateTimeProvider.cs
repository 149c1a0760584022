namespace Tavrin.Common;

/// <summary>A clock that the player cannot set: the backend's time, fetched once and then moved on with game time.</summary>
[CreationMenu(MENU)]
public sealed class ServerDateTimeProvider : DateTimeProvider
{
    private const string MENU = "Tavrin/DateTimeProvider/ServerDateTimeProvider";
    private const int PollMilliseconds = 300;

    private static ServerDateTimeProvider? _main;

    public bool log;

    /// <summary>Seconds of game time from a failed answer to the next request.</summary>
    public float delayBeforeRetry = 10f;

    /// <summary>The request's path under the session's base address.</summary>
    public string requestToGetTimestamp = "";

    private double timeOnInitialiation;
    private DateTime dateTimeOnInitialization;

    public static ServerDateTimeProvider Main => _main.IsAlive
        ? _main!
        : _main = AssetLibrary.Load<ServerDateTimeProvider>(nameof(ServerDateTimeProvider)) ?? throw new Exception(
            $"You must create a \"{MENU}\", name it \"{nameof(ServerDateTimeProvider)}\" "
            + "and put it at a root of a Resource Folder");

    /// <summary>Waits for the backend session, and then asks until it has a readable time stamp.</summary>
    protected override async Task InternalInitialize()
    {
        while (!SessionManager.IsInitialized)
            await Clock.Delay(PollMilliseconds, ApplicationPlayToken.Token);

        while (await FetchTimestamp() is { hasError: true } error)
        {
            if (log)
                Log.Error($"Error happen on getting timestamp : {error}");
            var retryTime = FrameTime.Total + delayBeforeRetry;
            while (FrameTime.Total < retryTime)
                await Task.Yield();
        }
    }

    protected override void InternalGetNow(out DateTime dateTime) =>
        dateTime = dateTimeOnInitialization.AddSeconds(FrameTime.Total - timeOnInitialiation);

    private async Task<Error> FetchTimestamp()
    {
        Request.Result<TimeData> answer;
        try
        {
            answer = await SessionManager.GetRequestBuilder(requestToGetTimestamp).Get<TimeData>();
        }
        catch (FormatException failure)
        {
            return "The answer holds no time stamp: " + failure.Message;
        }

        if (answer.error.hasError)
            return answer.error;
        if (!SDateTime.TryParse(answer.data.dateTime, out dateTimeOnInitialization))
            return $"The time stamp \"{answer.data.dateTime}\" cannot be read";

        if (log)
            Log.Info("Getting DateTime from server result.dateTime : " + answer.data.dateTime);
        timeOnInitialiation = FrameTime.Total;
        return default;
    }
}

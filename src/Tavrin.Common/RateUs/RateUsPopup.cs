/*
 * Runs one rating question from opening to answer. OnStart requests a review ticket in the
 * background, and a click on the rate button starts Review, which polls the two fields that
 * RequestTicket fills, playReviewInfo and error, before it launches the form or opens the store
 * page. The answer travels through one TaskCompletionSource, whose task OpenAndWaitClose hands to
 * the caller.
 */
namespace Tavrin.Common;

/// <summary>
/// Asks for a rating. Accepting shows the store's review form, or the store page when the form is not ready within
/// 2 s or fails. Closed in any other way, it answers <see cref="Result.None"/>.
/// </summary>
public sealed class RateUsPopup : BasePopup
{
    /// <summary>
    /// In seconds, to match FrameTime; the store page wait below is in milliseconds, for
    /// Clock.Delay.
    /// </summary>
    private const int IN_APP_RATING_TIME_OUT = 2;
    private const int StorePageWaitMilliseconds = 500;

    [BlueprintOnly] public Button rateUsButton = null!;
    [BlueprintOnly] public Button remindMeLaterButton = null!;

    private readonly TaskCompletionSource<Result> currentTaskCompletionSource = new();
    private IStoreReviews? reviewManager;
    private ReviewTicket? playReviewInfo;
    private ReviewError error;

    public enum Result
    {
        /// <summary>
        /// RateUs counts this as a proposal and stores the current life cycle, just as for
        /// RemindMeLater.
        /// </summary>
        None,
        RateFromStore,
        RateFromInAppRating,
        RemindMeLater,
    }

    /// <summary>The store's page of this application.</summary>
    public static string StorePageUrl =>
        OutsideServices.Settings.StoreUrl + "/store/apps/details?id=" + OutsideServices.Settings.ApplicationIdentifier;

    /// <summary>Opens the popup. The task ends with the player's answer.</summary>
    public new Task<Result> OpenAndWaitClose()
    {
        // The base call's result is dropped, since the caller waits for the answer. This method
        // hides the base one, so a call through a BasePopup variable does not return the answer.
        base.OpenAndWaitClose();
        return currentTaskCompletionSource.Task;
    }

    /// <summary>Closes the popup with this answer. Only the first answer counts.</summary>
    public void SetResult(Result result)
    {
        Close();
        currentTaskCompletionSource.TrySetResult(result);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Started before any click, so that the ticket may already be there when the player
        // accepts.
        RequestTicket().Forget();
        rateUsButton.Clicked += RateUsButton_OnClick;
        remindMeLaterButton.Clicked += RemindMeLaterButton_OnClick;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // Ends the caller's wait when the popup goes away unanswered. After an answer it changes
        // nothing, where SetResult on the source would throw.
        currentTaskCompletionSource.TrySetResult(Result.None);
        base.OnDestroy();
    }

    private void RateUsButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("rateUsButton");
        // Both buttons go dead here, so no second Review or other answer can be clicked while this
        // one waits.
        Unsubscribe();
        Review().Forget();
    }

    private void RemindMeLaterButton_OnClick()
    {
        AnalyticsManager.TrackUIInteraction("remindMeLaterButton");
        Unsubscribe();
        SetResult(Result.RemindMeLater);
    }

    private void Unsubscribe()
    {
        rateUsButton.Clicked -= RateUsButton_OnClick;
        remindMeLaterButton.Clicked -= RemindMeLaterButton_OnClick;
    }

    /// <summary>
    /// If the request throws, neither field is set and Review waits out its full time limit.
    /// </summary>
    private async Task RequestTicket()
    {
        reviewManager = OutsideServices.StoreReviews;
        Log.Info("[RateUsPopup] Start requesting reviewFlow");
        var start = FrameTime.UnscaledTotal;
        var (ticket, requestError) = await reviewManager.RequestReview();
        Log.Info($"[{nameof(RateUsPopup)}] Getting result: {requestError}. Elapsed time: {FrameTime.UnscaledTotal - start}");
        if (requestError != ReviewError.NoError)
            error = requestError;
        else
            playReviewInfo = ticket;
    }

    private async Task Review()
    {
        var token = AliveTokenProvider.Get(this);
        // Counted from the click, not from the request: a click at 10.0 s gives up at the first
        // check at or after 12.0 s.
        var start = FrameTime.UnscaledTotal;
        while (FrameTime.UnscaledTotal - start < IN_APP_RATING_TIME_OUT && playReviewInfo is null && error == ReviewError.NoError)
            await Clock.Delay(1, token);

        // The ticket is tested before the error and the clock, so one that arrives on the last
        // poll is still used.
        if (playReviewInfo is { } ticket)
        {
            playReviewInfo = null;
            // reviewManager cannot be null here, as RequestTicket sets it before it can store a
            // ticket.
            var launchError = await reviewManager!.LaunchReview(ticket);
            if (launchError == ReviewError.NoError)
            {
                SetResult(Result.RateFromInAppRating);
                return;
            }
            Report($"Fail to LaunchReviewFlow. Error: {launchError}", $"Fail to LaunchReviewFlow. Error: {launchError}");
        }
        else if (error != ReviewError.NoError)
        {
            Report($"[{nameof(RateUsPopup)}] Fail to get {nameof(playReviewInfo)}. Error: {error}",
                $"Fail to get {nameof(playReviewInfo)}. Error: {error}");
        }
        else
        {
            var timedOut =
                $"Fail to get playReviewInfo. Time out. (takes more than {IN_APP_RATING_TIME_OUT}s to get playReviewInfo)";
            Report($"[{nameof(RateUsPopup)}] {timedOut}", timedOut);
        }

        // Reached after a failed launch, a failed request or a time-out; only a launched form
        // returns earlier.
        App.OpenUrl(StorePageUrl);
        await Clock.Delay(StorePageWaitMilliseconds, token);
        SetResult(Result.RateFromStore);
    }

    // Testers see store failures as information; anyone else's device reports them.
    private static void Report(string testerText, string exceptionText)
    {
        if (QA.IsTester)
            Log.Info(testerText);
        else
            Log.Exception(new Exception(exceptionText));
    }
}

using Tavrin.Services;

namespace Tavrin.Testing;

/// <summary>A store that gives the answers a test has set, after <see cref="Delay"/>.</summary>
public sealed class ScriptedStore : IStoreUpdates, IStoreReviews
{
    public TimeSpan Delay { get; set; } = TimeSpan.FromMilliseconds(50);

    public UpdateInfo? Info { get; set; } = new(UpdateAvailability.UpdateNotAvailable);

    public UpdateError InfoError { get; set; }

    public UpdateStatus UpdateStatus { get; set; } = UpdateStatus.Downloaded;

    /// <summary>What starting or completing an update ends with.</summary>
    public UpdateError UpdateError { get; set; }

    public ReviewError RequestReviewError { get; set; }

    public ReviewError LaunchReviewError { get; set; }

    /// <summary>The calls so far, by name; a started update as "Immediate" or "Flexible".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Puts a new one in the place of both of the store's services.</summary>
    public static ScriptedStore Bind()
    {
        var store = new ScriptedStore();
        OutsideServices.StoreUpdates = store;
        OutsideServices.StoreReviews = store;
        return store;
    }

    public Task<(UpdateInfo? Info, UpdateError Error)> GetUpdateInfo() => Answer(nameof(GetUpdateInfo), (Info, InfoError));

    public Task<(UpdateStatus Status, UpdateError Error)> StartUpdate(UpdateInfo info, UpdateKind kind) =>
        Answer(kind.ToString(), (UpdateStatus, UpdateError));

    public Task<UpdateError> CompleteUpdate() => Answer(nameof(CompleteUpdate), UpdateError);

    public Task<(ReviewTicket? Ticket, ReviewError Error)> RequestReview() =>
        Answer(
            nameof(RequestReview), (RequestReviewError == ReviewError.NoError ? new ReviewTicket() : null, RequestReviewError));

    public Task<ReviewError> LaunchReview(ReviewTicket ticket) => Answer(nameof(LaunchReview), LaunchReviewError);

    private async Task<T> Answer<T>(string call, T answer)
    {
        Calls.Add(call);
        await Clock.Delay(Delay);
        return answer;
    }
}

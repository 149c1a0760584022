/*
 * Answers each call at once with a completed task and a fixed result, and keeps no state. A caller
 * that heeds "no update" or the missing ticket goes no further; the later steps still return an
 * error code instead of throwing, as the interfaces promise.
 */
namespace Tavrin.Services;

/// <summary>The store of a desktop, which has none: there is never an update, and no review form.</summary>
public sealed class LocalStore : IStoreUpdates, IStoreReviews
{
    public Task<(UpdateInfo? Info, UpdateError Error)> GetUpdateInfo() =>
        Task.FromResult<(UpdateInfo?, UpdateError)>((new UpdateInfo(UpdateAvailability.UpdateNotAvailable), UpdateError.NoError));

    public Task<(UpdateStatus Status, UpdateError Error)> StartUpdate(UpdateInfo info, UpdateKind kind) =>
        Task.FromResult((UpdateStatus.Failed, UpdateError.ErrorUpdateUnavailable));

    public Task<UpdateError> CompleteUpdate() => Task.FromResult(UpdateError.ErrorDownloadNotPresent);

    /// <summary>
    /// The tuple's types are spelled out because a bare null gives inference nothing to work from.
    /// </summary>
    public Task<(ReviewTicket? Ticket, ReviewError Error)> RequestReview() =>
        Task.FromResult<(ReviewTicket?, ReviewError)>((null, ReviewError.StoreUnavailable));

    public Task<ReviewError> LaunchReview(ReviewTicket ticket) => Task.FromResult(ReviewError.StoreUnavailable);
}

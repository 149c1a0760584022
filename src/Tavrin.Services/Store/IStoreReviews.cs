namespace Tavrin.Services;

/// <summary>The store's in-app review service. A failure is an error code, never an exception.</summary>
public interface IStoreReviews
{
    /// <summary>Asks for leave to show the review form: a ticket, or an error.</summary>
    Task<(ReviewTicket? Ticket, ReviewError Error)> RequestReview();

    /// <summary>Ends when the form has closed. The store does not tell whether the player left a review.</summary>
    Task<ReviewError> LaunchReview(ReviewTicket ticket);
}

/*
 * Stands in for the bidding partner by noting each call as text and answering bid requests with a
 * made-up bid or the scripted failure. The three bid methods differ only in the text they record,
 * and all pass through Answer. Sizes are recorded but do not affect the bid.
 */
namespace Tavrin.Services;

/// <summary>Answers every bid request, in a later frame, with a bid that says it is a stand-in.</summary>
public sealed class LocalAmbry : IAmbry
{
    /// <summary>Every call received, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>While set, every bid request fails with it.</summary>
    public string? Failure { get; set; }

    public void Initialize(string appId) => Calls.Add($"Initialize({appId})");

    public void SetMediator(string mediator) => Calls.Add($"SetMediator({mediator})");

    public void EnableTesting(bool isTesting) => Calls.Add($"EnableTesting({isTesting})");

    public void EnableLogging(bool isLogging) => Calls.Add($"EnableLogging({isLogging})");

    public void LoadBannerBid(int width, int height, string slotId, Action<object> succeeded, Action<string> failed) =>
        Answer($"LoadBannerBid({width}, {height}, {slotId})", slotId, succeeded, failed);

    public void LoadInterstitialBid(string slotId, Action<object> succeeded, Action<string> failed) =>
        Answer($"LoadInterstitialBid({slotId})", slotId, succeeded, failed);

    public void LoadVideoBid(int width, int height, string slotId, Action<object> succeeded, Action<string> failed) =>
        Answer($"LoadVideoBid({width}, {height}, {slotId})", slotId, succeeded, failed);

    /// <summary>
    /// Failure is copied at the time of the request, so changing it before the posted answer runs
    /// affects later requests only. Exactly one callback is called: for slot "a", succeeded gets
    /// "placeholder bid for a", or failed gets the copied text.
    /// </summary>
    private void Answer(string call, string slotId, Action<object> succeeded, Action<string> failed)
    {
        Calls.Add(call);
        var failure = Failure;
        MainThread.Post(() =>
        {
            if (failure is null)
                succeeded($"placeholder bid for {slotId}");
            else
                failed(failure);
        });
    }
}

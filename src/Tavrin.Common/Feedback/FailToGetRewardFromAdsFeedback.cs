namespace Tavrin.Common;

/// <summary>Tells the player, for a few seconds, that a rewarded ad brought no reward. One instance serves the run.</summary>
public sealed class FailToGetRewardFromAdsFeedback : Component
{
    private static FailToGetRewardFromAdsFeedback? _instance;

    private TemporaryMessage? _temporaryMessage;

    public TemporaryMessage TemporaryMessage => _temporaryMessage ??= Node.FindBelow<TemporaryMessage>(includeInactive: true)!;

    /// <param name="cancelledByUser">Whether the player left the ad early, rather than the ad failing.</param>
    public static void Display(bool cancelledByUser = false)
    {
        if (FeedbackToast.Show(ref _instance) is not { } toast)
            return;
        var text = cancelledByUser
            ? FeedbackToast.Localize("RewardedAds/CancellingAdsCancelReward", "Need to watch the ads until the end to get reward")
            : FeedbackToast.Localize("RewardedAds/FailToDisplay", "An error as occured while loading your ads. Retry later");
        toast.TemporaryMessage.OpenWaitAndClose(text, FeedbackToast.Seconds);
    }
}

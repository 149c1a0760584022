/*
 * Runs the card's button actions on the mission it shows. The click methods start tasks without
 * awaiting them, so disabling the button before the first await is what stops a second tap from
 * starting the same work twice.
 */
namespace Tavrin.Common;

// Each button is locked while its work runs, and unlocked again however that work ends.
public sealed partial class MissionView
{
    public void ClaimButton_OnClick() => Claim().Forget();

    public void AdButton_OnClick() => UnlockWithAd().Forget();

    public void ForceCompleteButton_OnClick()
    {
        if (CheatButton.CheatIsActive && MissionController is { } controller)
            controller.SetTo(controller.GetValueToReach());
    }

    private async Task Claim()
    {
        if (!claimButton.IsAlive || MissionController is not { } controller)
            return;
        claimButton.Interactable = false;
        try
        {
            await controller.ClaimReward(Node, showPopup: true);
        }
        finally
        {
            // Claiming may outlast the card, so the button is checked again before it is touched.
            if (claimButton.IsAlive)
                claimButton.Interactable = true;
        }
    }

    private async Task UnlockWithAd()
    {
        if (!upcomingShortcutAdButton.IsAlive || MissionController is not { } controller)
            return;
        upcomingShortcutAdButton.Interactable = false;
        // Taken before the ad, while the node is still there, so that the finally block can tell
        // whether it went away meanwhile.
        var token = AliveTokenProvider.Get(Node);
        try
        {
            await controller.UnlockWithAd();
        }
        finally
        {
            if (!token.IsCancellationRequested && upcomingShortcutAdButton.IsAlive)
                upcomingShortcutAdButton.Interactable = true;
        }
    }
}

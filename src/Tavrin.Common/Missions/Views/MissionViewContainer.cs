namespace Tavrin.Common;

/// <summary>Hands the end of a card's claimed or expired animation to the card, which then leaves.</summary>
public sealed class MissionViewContainer : Component
{
    [CalledByAnimationClip]
    public void ExpiredAnimComplete() => Node.FindAbove<MissionView>()?.Disappear();

    [CalledByAnimationClip]
    public void ClaimedAnimComplete() => Node.FindAbove<MissionView>()?.Disappear();
}

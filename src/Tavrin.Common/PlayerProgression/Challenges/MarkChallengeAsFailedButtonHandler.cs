namespace Tavrin.Common;

/// <summary>Marks the current challenge failed.</summary>
public class MarkChallengeAsFailedButtonHandler : ChainStateManagerButtonHandler
{
    public override void OnClick() => ChainStateManager.MarkCurrentChallengeAsFailed();
}

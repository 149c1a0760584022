namespace Tavrin.Common;

/// <summary>Starts the current challenge under a new random identifier.</summary>
public class StartChallengeButtonHandler : ChainStateManagerButtonHandler
{
    public override void OnClick() => ChainStateManager.StartCurrentChallenge(Guid.NewGuid().ToString());
}

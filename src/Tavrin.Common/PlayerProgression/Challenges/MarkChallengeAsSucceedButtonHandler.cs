namespace Tavrin.Common;

/// <summary>Marks the current challenge succeeded.</summary>
public class MarkChallengeAsSucceedButtonHandler : ChainStateManagerButtonHandler
{
    public override void OnClick() => ChainStateManager.MarkCurrentChallengeAsSucceeded();
}

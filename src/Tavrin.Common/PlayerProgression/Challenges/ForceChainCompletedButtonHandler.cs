namespace Tavrin.Common;

/// <summary>Marks every challenge of the chain succeeded.</summary>
public class ForceChainCompletedButtonHandler : ChainStateManagerButtonHandler
{
    public override void OnClick() => ChainStateManager.ForceCompleteState();
}

/*
 * Passes a button click on to the chain state manager's ResetChain.
 */
namespace Tavrin.Common;

/// <summary>Starts the chain over.</summary>
public class ResetChainProgressButtonHandler : ChainStateManagerButtonHandler
{
    public override void OnClick() => ChainStateManager.ResetChain();
}

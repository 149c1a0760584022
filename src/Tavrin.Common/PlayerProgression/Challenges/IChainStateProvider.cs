/*
 * Exposes a ChainState through a getter alone, so callers cannot replace it here.
 */
namespace Tavrin.Common;

public interface IChainStateProvider
{
    ChainState ChainState { get; }
}

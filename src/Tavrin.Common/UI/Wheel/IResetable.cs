/*
 * Lets a caller make a component forget what it has recorded.
 */
namespace Tavrin.Common;

public interface IResetable
{
    void Reset();
}

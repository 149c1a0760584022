/*
 * Exposes an active flag for reading, without a way to change it.
 */
namespace Tavrin.Common;

public interface IReadOnlyActivable
{
    bool IsActive { get; }
}

/*
 * Adds writing to the read-only flag by redeclaring it with a setter.
 */
namespace Tavrin.Common;

public interface IActivable : IReadOnlyActivable
{
    new bool IsActive { get; set; }
}

/*
 * Tells how CheckDependencies went; the local analytics always answers Available.
 */
namespace Tavrin.Services;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

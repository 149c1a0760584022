/*
 * Tells whether a look for updates failed; None is the default of ConfigUpdate.
 */
namespace Tavrin.Services;

public enum ConfigUpdateError
{
    None,
    FetchFailed,
}

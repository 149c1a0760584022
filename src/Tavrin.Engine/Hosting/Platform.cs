/*
 * Names the launch's system, which AppInfo detects, with Linux as fallback.
 */
namespace Tavrin.Engine;

public enum Platform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}

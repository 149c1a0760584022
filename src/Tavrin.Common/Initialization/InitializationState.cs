namespace Tavrin.Common;

public enum InitializationState
{
    /// <summary>Not started, or back here after a failed attempt.</summary>
    None = 0,
    IsInitializing = 1,
    Initialized = 2,
}

namespace Tavrin.Common;

public enum PlayableState
{
    /// <summary>Never played, or reset.</summary>
    None = 0,
    Playing = 1,
    Paused = 2,
}

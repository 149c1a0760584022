namespace Tavrin.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>A drag can pull a little past the end, and the content springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}

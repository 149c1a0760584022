namespace Tavrin.Engine;

/// <summary>How a clip keeps its samples in memory.</summary>
public enum ClipStorage
{
    /// <summary>Converted for mixing once, on loading. For short sounds.</summary>
    Expanded,

    /// <summary>As in the file, at half the size, and converted while playing. For music.</summary>
    Packed,
}

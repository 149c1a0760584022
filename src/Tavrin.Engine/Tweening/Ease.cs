namespace Tavrin.Engine;

/// <summary>The pacing of a change. "In" starts slowly and "Out" ends slowly.</summary>
public enum Ease
{
    Linear,

    /// <summary>Keeps the old value, and jumps to the new one at the very end.</summary>
    Step,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,

    /// <summary>Winds up backwards before it leaves.</summary>
    BackIn,

    /// <summary>Overshoots by a tenth and settles.</summary>
    BackOut,

    /// <summary>Overshoots and wobbles to rest.</summary>
    ElasticOut,

    /// <summary>Drops onto the new value and rebounds from it.</summary>
    BounceOut,
}

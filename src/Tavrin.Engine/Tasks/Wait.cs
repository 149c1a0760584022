namespace Tavrin.Engine;

/// <summary>What a <see cref="Cotask"/> yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After the frame has been drawn, while its pixels can still be read.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    internal bool IsForEndOfFrame { get; private init; }

    internal bool IsOver => FrameTime.Total >= Due && Operation is not { IsCompleted: false };

    private double Due { get; init; }

    private Task? Operation { get; init; }

    /// <summary>Seconds of scaled time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Due = FrameTime.Total + seconds };

    /// <summary>Until the operation has ended in any way, and at least until the next frame.</summary>
    public static Wait For(Task operation) => new() { Operation = operation };
}

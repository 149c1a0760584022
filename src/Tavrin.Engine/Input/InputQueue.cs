namespace Tavrin.Engine;

/// <summary>Holds the host's input until the next frame, so that no click is lost however short it was.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = new();

    internal static event Action<InputEvent>? Received;

    /// <summary>When false, only the first finger is heard.</summary>
    public static bool IsMultiTouchEnabled { get; set; } = true;

    public static void Enqueue(InputEvent input)
    {
        if (IsMultiTouchEnabled || input.PointerId == 0)
            Events.Enqueue(input);
    }

    internal static void Dispatch()
    {
        while (Events.TryDequeue(out var input))
            EngineConsole.Guard(input, static input => Received?.Invoke(input));
    }
}

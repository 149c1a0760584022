namespace Tavrin.Engine;

/// <summary>The application's log. It keeps nothing: the host, and whoever else cares, listens to <see cref="Written"/>.</summary>
public static class EngineConsole
{
    /// <summary>Raised, on the writer's thread, for each line that passes the filter.</summary>
    public static event Action<ConsoleLine>? Written;

    /// <summary>Lines below this level are dropped.</summary>
    public static ConsoleLevel MinimumLevel { get; set; }

    public static void Info(string text, object? context = null) => Write(new ConsoleLine(ConsoleLevel.Info, text, context));

    public static void Warning(string text, object? context = null) => Write(new ConsoleLine(ConsoleLevel.Warning, text, context));

    public static void Error(string text, object? context = null) => Write(new ConsoleLine(ConsoleLevel.Error, text, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new ConsoleLine(ConsoleLevel.Exception, exception.ToString(), context, exception));

    /// <summary>Calls into code that is not the engine's, and logs what it throws so that the frame can go on.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Exception(exception, target as EngineObject);
        }
    }

    /// <summary>Raises an event so that a handler that throws does not keep the others from running.</summary>
    internal static void RaiseGuarded(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, static handler => handler());
    }

    private static void Write(ConsoleLine line)
    {
        if (line.Level >= MinimumLevel)
            Written?.Invoke(line);
    }
}

namespace Tavrin.Engine.Desktop;

/// <summary>Prints the console: information on standard output, all else on standard error.</summary>
/// <remarks>It also logs the failures of tasks that nobody ever looked at, which only the whole process can hear of.</remarks>
internal sealed class TerminalLog : IDisposable
{
    public TerminalLog()
    {
        EngineConsole.Written += Print;
        TaskScheduler.UnobservedTaskException += LogUnobserved;
    }

    public void Dispose()
    {
        EngineConsole.Written -= Print;
        TaskScheduler.UnobservedTaskException -= LogUnobserved;
    }

    private static void Print(ConsoleLine line)
    {
        try
        {
            (line.Level == ConsoleLevel.Info ? Console.Out : Console.Error).WriteLine(line.ToString());
        }
        catch (IOException)
        {
            // The terminal has gone, or the output was sent to a full disk. There is nowhere left to say so.
        }
    }

    // This runs on the finaliser's thread, and the console's listeners expect the main one.
    private static void LogUnobserved(object? sender, UnobservedTaskExceptionEventArgs unobserved)
    {
        unobserved.SetObserved();
        foreach (var failure in unobserved.Exception.InnerExceptions)
            MainThread.Post(() => EngineConsole.Exception(failure));
    }
}

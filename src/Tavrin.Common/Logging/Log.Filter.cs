namespace Tavrin.Common;

public static partial class Log
{
    /// <summary>Narrows a player's console to exceptions for good. A tester's console, and the crash reports, keep every line.</summary>
    public static void Initialize()
    {
        if (QA.IsTester)
            return;
        EngineConsole.MinimumLevel = ConsoleLevel.Exception;
        Tween.LogLevel = ConsoleLevel.Error;
    }
}

/*
 * Info, Warning and Error build a line through Format, write it to the engine console, then pass
 * it to Report, which forwards it to crash reporting. The compiler fills in filepath at the call
 * site, so callers normally leave it out. Exception bypasses both Format and Report.
 */
using System.Runtime.CompilerServices;
using Tavrin.Services;

namespace Tavrin.Common;

/// <summary>Writes lines, each tagged with its source file, to the console and to the crash reports.</summary>
public static partial class Log
{
    /// <summary>
    /// Read once, when the class is initialised, so each later line tests only a field.
    /// </summary>
    private static readonly bool isBatchMode = App.Info.IsBatchMode;

    /// <summary>
    /// Passing filepath on keeps the tag on the caller's file; if it were left out, the compiler
    /// would fill in this one.
    /// </summary>
    public static void Info(object? message, [CallerFilePath] string filepath = "") => Info(message, context: null, filepath);

    public static void Info(object? message, EngineObject? context, [CallerFilePath] string filepath = "")
    {
        // A message of 1.5 sent from Rule.Grid.cs becomes "[Rule] 1.5" whatever the current
        // culture.
        var line = Format(message, filepath);
        EngineConsole.Info(line, context);
        Report(line);
    }

    public static void Warning(object? message, [CallerFilePath] string filepath = "")
    {
        var line = Format(message, filepath);
        EngineConsole.Warning(line);
        Report("Warn: " + line);
    }

    public static void Warning(object? message, EngineObject? context, [CallerFilePath] string filepath = "")
    {
        var line = Format(message, filepath);
        EngineConsole.Warning(line, context);
        Report(line);
    }

    public static void Error(object? message, [CallerFilePath] string filepath = "")
    {
        var line = Format(message, filepath);
        EngineConsole.Error(line);
        Report("Error: " + line);
    }

    public static void Error(object? message, EngineObject? context, [CallerFilePath] string filepath = "")
    {
        var line = Format(message, filepath);
        EngineConsole.Error(line, context);
        Report(line);
    }

    /// <summary>Goes to the console alone, untagged.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        EngineConsole.Exception(exception, context);

    // The files of a partial class, such as Rule.cs and Rule.Grid.cs, share one tag.
    private static string Format(object? message, string filepath) =>
        FormattableString.Invariant($"[{Path.GetFileName(filepath).StringBeforeFirst(".")}] {message}");

    private static void Report(string line)
    {
        // In batch mode a line reaches the console alone.
        if (!isBatchMode)
            OutsideServices.CrashReporting.Log(line);
    }
}

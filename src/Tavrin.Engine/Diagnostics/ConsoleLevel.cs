/*
 * Grades log lines in ascending order, which the console's minimum level compares.
 */
namespace Tavrin.Engine;

public enum ConsoleLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

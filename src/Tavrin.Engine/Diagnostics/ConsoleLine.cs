namespace Tavrin.Engine;

/// <param name="Level">How grave it is.</param>
/// <param name="Text">The message; for an exception, its full text with the stack trace.</param>
/// <param name="Context">The object that the line is about, if any.</param>
/// <param name="Exception">The exception of a line of that level.</param>
public sealed record ConsoleLine(ConsoleLevel Level, string Text, object? Context = null, Exception? Exception = null)
{
    public override string ToString() => Context is null ? $"{Level}: {Text}" : $"{Level}: {Text} [{Context}]";
}

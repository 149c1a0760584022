using System.Collections.Concurrent;

namespace Tavrin.Testing;

public sealed partial class Launch
{
    private readonly ConcurrentQueue<ConsoleLine> lines = new();
    private readonly List<string> expectedFragments = [];

    private List<ConsoleLine> UnexpectedExceptions =>
        [.. lines.Where(line => line.Level == ConsoleLevel.Exception && !expectedFragments.Exists(line.Text.Contains))];

    /// <summary>The texts logged so far at one level, oldest first.</summary>
    public List<string> Logged(ConsoleLevel level) => [.. lines.Where(line => line.Level == level).Select(line => line.Text)];

    /// <summary>Fails unless such a line has been logged. For exceptions, it also excuses every one that holds the text.</summary>
    public void AssertLogged(ConsoleLevel level, string fragment)
    {
        if (!Logged(level).Exists(text => text.Contains(fragment, StringComparison.Ordinal)))
            throw new InvalidOperationException($"No {level} line holds \"{fragment}\". The console has:\n{string.Join('\n', lines)}");
        if (level == ConsoleLevel.Exception)
            expectedFragments.Add(fragment);
    }

    private void Record(ConsoleLine line) => lines.Enqueue(line);
}

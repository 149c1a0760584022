namespace Quorbel;

/// <summary>The command line cannot be understood.</summary>
internal sealed class UsageException(string problem) : Exception($"{problem} Try --help.");

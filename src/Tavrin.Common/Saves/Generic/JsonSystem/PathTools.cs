using System.Text.RegularExpressions;

namespace Tavrin.Common;

public static partial class PathTools
{
    [GeneratedRegex(@"^[a-zA-Z]\:(\\|\/).*")]
    private static partial Regex pathFullyQualifiedRegex { get; }

    /// <summary>Whether the path starts with a drive letter and a slash.</summary>
    public static bool IsPathFullyQualified(string path) => pathFullyQualifiedRegex.IsMatch(path);
}

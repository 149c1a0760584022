namespace Tavrin.Services;

/// <summary>A real-time update: the keys that were added, changed or removed, or why none could be had.</summary>
public sealed record ConfigUpdate(IReadOnlyList<string> UpdatedKeys, ConfigUpdateError Error = ConfigUpdateError.None);

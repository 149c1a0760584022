namespace Tavrin.Services;

/// <summary>How an update runs. Neither way may delete asset packs to make room.</summary>
public enum UpdateKind
{
    Immediate,
    Flexible,
}

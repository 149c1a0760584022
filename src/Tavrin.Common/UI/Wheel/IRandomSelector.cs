namespace Tavrin.Common;

public interface IRandomSelector
{
    /// <summary>The index of the sector picked.</summary>
    int GetNextRandom();
}

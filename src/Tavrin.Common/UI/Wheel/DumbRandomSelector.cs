namespace Tavrin.Common;

/// <summary>Picks the same sector every time, for trying a wheel out.</summary>
[CreationMenu("Tavrin/Random Selector/Dumb")]
public class DumbRandomSelector : DataSheet, IRandomSelector
{
    public int random;

    public virtual int GetNextRandom() => random;
}

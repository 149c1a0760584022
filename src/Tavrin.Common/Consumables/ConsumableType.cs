namespace Tavrin.Common;

/// <summary>The kind of a consumable: boosters are spent one at a time, by using them.</summary>
public enum ConsumableType
{
    Currency = 0,
    Booster = 1,
}

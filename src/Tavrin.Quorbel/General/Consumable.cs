namespace Tavrin.Quorbel;

/// <summary>What the game counts in its inventory.</summary>
public enum Consumable
{
    Coin = 0,
}

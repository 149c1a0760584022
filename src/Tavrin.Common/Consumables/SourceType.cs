namespace Tavrin.Common;

/// <summary>Where an amount added to the inventory comes from.</summary>
public enum SourceType
{
    SoftCurrencyPurchase = 0,
    HardCurrencyPurchase = 1,
    Reward = 2,
    Cheat = 3,
    Ads = 4,
    Other = 5,
}

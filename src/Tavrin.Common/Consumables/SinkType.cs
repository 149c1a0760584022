namespace Tavrin.Common;

/// <summary>What an amount removed from the inventory is spent on.</summary>
public enum SinkType
{
    BoosterUsage = 0,
    BoosterPurchase = 1,
    CosmeticPurchase = 2,
    Other = 3,
}

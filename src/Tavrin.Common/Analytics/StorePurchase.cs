namespace Tavrin.Common;

/// <summary>A completed store purchase, as far as it is reported.</summary>
public sealed record StorePurchase
{
    public required string ProductId { get; init; }
    public required string TransactionId { get; init; }
    public required string Receipt { get; init; }
    public required string LocalizedTitle { get; init; }
    public required string LocalizedDescription { get; init; }
    public required string IsoCurrencyCode { get; init; }
    public required decimal LocalizedPrice { get; init; }
    public bool IsCurrencyPack { get; init; }

    /// <summary>Leaves out the receipt, which holds the store's purchase token.</summary>
    public override string ToString() => $"{ProductId} ({TransactionId})";
}

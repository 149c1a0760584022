/*
 * Reports one store purchase twice: as a form posted to the backend, and as "af_purchase" sent
 * straight to Tracewing. Skipping LogEvent means that no shared parameters are added and that
 * neither the tester check nor EventSubmissionIsActive is consulted here.
 */
using Tavrin.Services;

namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private static string API_SERVER_URL => OutsideServices.Settings.BackendUrl;

    /// <summary>Reports to the backend and to attribution, past the router. The price is rounded to a whole number.</summary>
    public static void TrackPurchase(StorePurchase product)
    {
        // ToEven sends halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4, while 4.99 gives
        // 5. Both reports use this text.
        var price = TextOf((int)Math.Round(product.LocalizedPrice, MidpointRounding.ToEven));
        var form = new WebForm()
            .AddField("gameId", App.Info.ProductName)
            .AddField("localizedTitle", product.LocalizedTitle)
            .AddField("localizedDescription", product.LocalizedDescription)
            .AddField("itemType", product.IsCurrencyPack ? "currency_pack" : "other")
            .AddField("itemId", product.ProductId)
            .AddField("transactionId", product.TransactionId)
            .AddField("currency", product.IsoCurrencyCode)
            .AddField("price", price)
            .AddField("receipt", product.Receipt);
        // The post isn't awaited, so its outcome doesn't affect the Tracewing report.
        Request.Post($"{API_SERVER_URL}/purchases?identifier={App.Info.Identifier}", form).Forget();

        SendToTracewing("af_purchase", new()
        {
            ["af_revenue"] = price,
            ["af_currency"] = product.IsoCurrencyCode,
            ["af_quantity"] = "1",
            ["af_content_id"] = product.ProductId,
            ["af_order_id"] = product.TransactionId,
            ["af_receipt_id"] = product.Receipt,
        });
    }
}

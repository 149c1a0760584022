using System.Text;

namespace Tavrin.Common;

/// <summary>Opens the support address as a mail with a subject and a body that name the game and the platform.</summary>
public sealed class ContactUsButton : OpenLinkButton
{
    /// <summary>Device facts that the game adds to the mail, in this order; nothing when unset.</summary>
    public static Func<Dictionary<string, string>>? GetInfoFunc { get; set; }

    public override void Button_OnClick()
    {
        var (product, platform) = (App.Info.ProductName, App.Info.Platform.ToString());
        var subject = Uri.EscapeDataString($"{product} ({platform}) - I have a problem");
        var body = new StringBuilder($"Hi {product} ({platform}) team,\n\n"
            + "I have a problem with the game, can you help me ?\nHere is my problem :\n\n\n\n");
        if (GetInfoFunc?.Invoke() is { } facts)
        {
            body.AppendLine("Debug informations (please do not erase):");
            body.AppendLine("Version: " + App.Info.Version);
            foreach (var (key, value) in facts)
                body.AppendLine(key + ": " + value);
        }

        var address = Url + "?subject=" + subject + "&body=" + Uri.EscapeDataString(body.ToString());
        AnalyticsManager.TrackUIInteraction("contactUsButton");
        App.OpenUrl(address);
    }
}

using System.Text;

namespace Tavrin.Engine;

/// <summary>Named text fields, sent in the order in which they were added.</summary>
public sealed class WebForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<string> fields = [];

    public WebForm AddField(string name, string? value)
    {
        fields.Add($"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value ?? "")}");
        return this;
    }

    public byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', fields));
}

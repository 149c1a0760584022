using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Services;

/// <summary>Reads JSON that people write by hand, leaving texts that look like dates as they are.</summary>
public static class JsonDocuments
{
    /// <summary>The one value that the text holds, or null when it is blank or JSON null.</summary>
    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static JToken? Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read())
            return null;

        var value = JToken.ReadFrom(reader, new JsonLoadSettings());
        while (reader.Read())
        {
            // Reading on to the end makes the reader refuse anything but comments after the value.
        }
        return value.Type == JTokenType.Null ? null : value;
    }

    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonException("It is not a JSON object.");
}

/*
 * Stores a colour as the JSON array [R, G, B, A]. Components missing on reading become 0, alpha
 * included, so [1, 0, 0] gives an alpha of 0.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class ColorConverter : JsonConverter<Color>
{
    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.R, value.G, value.B, value.A);

    public override Color ReadJson(JsonReader reader, Type type, Color existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<float>(reader, "Vector4", 4);
        return new Color(parts[0], parts[1], parts[2], parts[3]);
    }
}

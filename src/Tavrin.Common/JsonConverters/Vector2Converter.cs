/*
 * Stores a vector as the JSON array [X, Y]. On reading, [3] becomes (3, 0) and a third value is
 * dropped, both with a warning.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y);

    public override Vector2 ReadJson(JsonReader reader, Type type, Vector2 existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<float>(reader, "Vector2", 2);
        return new Vector2(parts[0], parts[1]);
    }
}

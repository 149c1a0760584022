/*
 * Stores an integer vector as the JSON array [X, Y]. Reading expects an array token, so a JSON
 * null throws instead of giving a zero vector.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class Vector2IntConverter : JsonConverter<Vector2Int>
{
    public override void WriteJson(JsonWriter writer, Vector2Int value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y);

    public override Vector2Int ReadJson(
        JsonReader reader, Type type, Vector2Int existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<int>(reader, "Vector2Int", 2);
        return new Vector2Int(parts[0], parts[1]);
    }
}

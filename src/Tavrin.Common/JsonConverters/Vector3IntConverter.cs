/*
 * Stores an integer vector as the JSON array [X, Y, Z]. The order on writing must match the
 * indexes on reading, since the array carries no names.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class Vector3IntConverter : JsonConverter<Vector3Int>
{
    public override void WriteJson(JsonWriter writer, Vector3Int value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y, value.Z);

    public override Vector3Int ReadJson(
        JsonReader reader, Type type, Vector3Int existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<int>(reader, "Vector3Int", 3);
        return new Vector3Int(parts[0], parts[1], parts[2]);
    }
}

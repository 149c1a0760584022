/*
 * Stores a vector as the JSON array [X, Y, Z, W]. ComponentArray.Read returns exactly four values
 * whatever the array's length, so the indexes below stay in range.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class Vector4Converter : JsonConverter<Vector4>
{
    public override void WriteJson(JsonWriter writer, Vector4 value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y, value.Z, value.W);

    public override Vector4 ReadJson(JsonReader reader, Type type, Vector4 existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<float>(reader, "Vector4", 4);
        return new Vector4(parts[0], parts[1], parts[2], parts[3]);
    }
}

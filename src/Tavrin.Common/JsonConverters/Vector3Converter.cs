/*
 * Stores a vector as the JSON array [X, Y, Z]. A two-component array such as [1, 2] still reads,
 * as (1, 2, 0), with a warning.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y, value.Z);

    public override Vector3 ReadJson(JsonReader reader, Type type, Vector3 existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<float>(reader, "Vector3", 3);
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}

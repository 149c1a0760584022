/*
 * Stores a rotation as the JSON array [X, Y, Z, W]. Missing components become 0, so an empty array
 * gives four zeros, not the identity, whose W is 1.
 */
using Newtonsoft.Json;

namespace Tavrin.Common;

public sealed class QuaternionConverter : JsonConverter<Quaternion>
{
    public override void WriteJson(JsonWriter writer, Quaternion value, JsonSerializer serializer) =>
        ComponentArray.Write(writer, value.X, value.Y, value.Z, value.W);

    public override Quaternion ReadJson(
        JsonReader reader, Type type, Quaternion existing, bool hasExisting, JsonSerializer serializer)
    {
        var parts = ComponentArray.Read<float>(reader, "Quaternion", 4);
        return new Quaternion(parts[0], parts[1], parts[2], parts[3]);
    }
}

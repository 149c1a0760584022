/*
 * Turns integer tokens into int values and leaves other tokens to the serializer. It only reads,
 * so writing stays with the library.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>Reads integers as 32-bit ones, where the library would give an untyped member 64 bits.</summary>
public sealed class JsonInt32Converter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(object);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException();

    /// <summary>
    /// Deserialize gets no type here, so this converter is not chosen again for the same token.
    /// Integers outside the 32-bit range throw an OverflowException: 2147483648 already fails.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) => reader switch
    {
        { TokenType: not JsonToken.Integer } => serializer.Deserialize(reader),
        { Value: BigInteger huge } => (int)huge,
        _ => Convert.ToInt32(reader.Value, CultureInfo.InvariantCulture),
    };
}

/*
 * Reads an array by wrapping it in an object whose key must match ArrayWrapper.datas, and writes
 * one by joining separately serialised elements.
 */
namespace Tavrin.Common;

/// <summary>Top-level JSON arrays through <see cref="FieldJson"/>.</summary>
public static class JsonArrayUtility
{
    public static T[] FromJson<T>(string json) => FieldJson.Read<ArrayWrapper<T>>($"{{\"datas\":{json}}}")!.datas;

    public static string ToJson<T>(IEnumerable<T> toJsonize) =>
        $"[{string.Join(',', toJsonize.Select(element => FieldJson.Write(element)))}]";
}

namespace Tavrin.Common;

internal static class SaveSystemExtensions
{
    /// <summary>Stores each text, int, float and bool of a dump, and skips every other value.</summary>
    public static void SetAll(this ISaveSystem store, Dictionary<string, object?> data)
    {
        foreach (var (key, value) in data)
        {
            if (value is string text)
                store.SetString(key, text);
            else if (value is int integer)
                store.SetInt(key, integer);
            else if (value is float number)
                store.SetFloat(key, number);
            else if (value is bool flag)
                store.SetBool(key, flag);
        }
    }
}

namespace Tavrin.Common;

/// <summary>Raised for a key that has no value.</summary>
public sealed class KeyNotFoundException(string key) : Exception($"Key \"{key}\" not found.")
{
    public string Key => key;
}

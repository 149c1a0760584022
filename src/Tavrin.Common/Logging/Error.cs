namespace Tavrin.Common;

/// <summary>The outcome of a request, as a value. The default one means that nothing went wrong.</summary>
[Serializable]
public struct Error
{
    public bool hasError;
    public string? uri;
    public string? message;
    public string? method;

    /// <summary>The response's status code; 0 when there was no response.</summary>
    public int code;

    public static implicit operator bool(Error error) => error.hasError;

    public static implicit operator string(Error error) => error.ToString();

    /// <summary>A missing or empty message is no error.</summary>
    public static implicit operator Error(string? message) =>
        new() { hasError = !string.IsNullOrEmpty(message), message = message };

    public override readonly string ToString() => FieldJson.Write(this);
}

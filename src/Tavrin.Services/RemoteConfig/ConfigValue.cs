namespace Tavrin.Services;

public readonly record struct ConfigValue(string Text)
{
    /// <exception cref="FormatException">The text is none of the usual words for true and false.</exception>
    public bool ToBool() => Text.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" => false,
        _ => throw new FormatException($"ConfigValue '{Text}' is not a boolean value"),
    };
}

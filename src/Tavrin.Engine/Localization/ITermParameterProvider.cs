namespace Tavrin.Engine;

/// <summary>Supplies the parameters of translations. A global provider's value is translated if it names a term.</summary>
public interface ITermParameterProvider
{
    /// <summary>The value, or null to leave the parameter to the next provider.</summary>
    string? GetParameterValue(string param);
}

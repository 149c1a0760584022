namespace Tavrin.Engine;

/// <summary>Supplies values for the parameters in translations. A global provider's value may name a term, which is translated.</summary>
public interface ITermParameterProvider
{
    /// <summary>The value, or null to leave the parameter to the next provider.</summary>
    string? GetParameterValue(string param);
}

namespace Tavrin.Engine;

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it sets off clears again.</summary>
    Trigger,
}

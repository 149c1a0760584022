namespace Tavrin.Engine;

/// <summary>A test of one <see cref="AnimatorParameter"/>, made by that parameter's <c>Is…</c> members.</summary>
public sealed class Condition
{
    internal Condition(AnimatorParameter parameter, Predicate<double> holdsFor) =>
        (Parameter, Hash, HoldsFor) = (parameter, parameter.Hash, holdsFor);

    internal AnimatorParameter Parameter { get; }

    internal int Hash { get; }

    internal Predicate<double> HoldsFor { get; }
}

namespace Tavrin.Engine;

/// <summary>A value that code writes and transitions test. Each animator has its own, starting at 0 or false.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind)
{
    public int Hash => Animator.Hash(Name);

    public Condition IsOn => IsNot(0);

    public Condition Is(int expected) => new(this, value => value == expected);

    public Condition IsNot(int excluded) => new(this, value => value != excluded);
}

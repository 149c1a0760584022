namespace Tavrin.Engine;

/// <summary>Names a parameter or a state. Pass either the name itself or its <see cref="Animator.Hash"/>.</summary>
public readonly struct AnimatorId
{
    private readonly string? name;

    private AnimatorId(int hash, string? name) => (Hash, this.name) = (hash, name);

    internal int Hash { get; }

    public static implicit operator AnimatorId(string name) => new(Animator.Hash(name), name);

    public static implicit operator AnimatorId(int hash) => new(hash, null);

    public override string ToString() => name is null ? $"#{Hash:x8}" : $"\"{name}\"";
}

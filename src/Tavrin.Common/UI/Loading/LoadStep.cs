namespace Tavrin.Common;

/// <summary>A named piece of start-up work, and the steps that must end before it begins. Steps are equal by id.</summary>
public record struct LoadStep(string id, Func<Task> funcTask, HashSet<string>? requiredSteps = null)
{
    public readonly bool Equals(LoadStep other) => id == other.id;

    public override readonly int GetHashCode() => HashCode.Combine(id);
}

namespace Tavrin.Common;

/// <summary>
/// Writes parameters when its state is entered. Each list is applied backwards, so its first entry for a name wins.
/// </summary>
public sealed class SetAnimatorParamsOnStateEnter : StateBehaviour
{
    public List<KeyedValue<string, bool>> boolParams = [];
    public List<KeyedValue<string, int>> intParams = [];
    public List<KeyedValue<string, float>> floatParams = [];
    public List<string> triggerParams = [];

    public override void OnEnter(Animator animator, StatePosition position, int layer)
    {
        foreach (var entry in Enumerable.Reverse(boolParams))
            animator.SetBool(entry.key, entry.value);
        foreach (var entry in Enumerable.Reverse(intParams))
            animator.SetInt(entry.key, entry.value);
        foreach (var entry in Enumerable.Reverse(floatParams))
            animator.SetFloat(entry.key, entry.value);
        foreach (var trigger in Enumerable.Reverse(triggerParams))
            animator.SetTrigger(trigger);
    }
}

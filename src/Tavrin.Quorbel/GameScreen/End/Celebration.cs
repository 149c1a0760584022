namespace Tavrin.Quorbel;

/// <summary>Throws a handful of confetti from its node each time the node is shown.</summary>
public sealed class Celebration : SceneScript
{
    [BlueprintOnly] public Sparkfen confetti = null!;
    public int count = 90;

    protected override void OnEnable()
    {
        confetti.Play();
        confetti.Emitter.Emit(count);
    }
}

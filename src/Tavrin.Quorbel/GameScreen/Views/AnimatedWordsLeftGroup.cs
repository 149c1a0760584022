namespace Tavrin.Quorbel;

/// <summary>The number of words the player may still validate, in a plain and a glowing text.</summary>
public sealed class AnimatedWordsLeftGroup : SceneScript
{
    [BlueprintOnly] public GlyphicText wordsLeftAmountText = null!;
    [BlueprintOnly] public GlyphicText wordsLeftAmountTextGlow = null!;
    [BlueprintOnly] public AnimationClip idle = null!;
    [BlueprintOnly] public AnimationClip updated = null!;

    private Motile? motile;

    public Motile Motile => motile ??= Node.Get<Motile>();

    public void UpdateView(string value)
    {
        wordsLeftAmountText.Text = value;
        wordsLeftAmountTextGlow.Text = value;
        PlayUpdatedAnimation().Forget();
    }

    protected override void OnStart() => Motile.Play(idle);

    private async Task PlayUpdatedAnimation()
    {
        if (Motile.CurrentClip == updated)
            return;
        await Motile.Play(updated).WaitForEnd(AliveTokenProvider.Get(this));
    }
}

namespace Tavrin.Quorbel;

/// <summary>The number of words the player may still validate, in a plain and a glowing text.</summary>
public sealed class AnimatedWordsLeftGroup : SceneScript
{
    public GlyphicText wordsLeftAmountText = null!;
    public GlyphicText wordsLeftAmountTextGlow = null!;
    public AnimationClip idle = null!;
    public AnimationClip updated = null!;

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

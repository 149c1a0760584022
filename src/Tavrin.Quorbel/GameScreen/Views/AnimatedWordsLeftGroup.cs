namespace Tavrin.Quorbel;

/// <summary>The number of words the player may still validate, in a plain and a glowing text, and a label that agrees with it.</summary>
public sealed class AnimatedWordsLeftGroup : SceneScript
{
    private const string OneWordTerm = "Game/WordLeft";
    private const string WordsTerm = "Game/WordsLeft";

    [BlueprintOnly] public GlyphicText wordsLeftAmountText = null!;
    [BlueprintOnly] public GlyphicText wordsLeftAmountTextGlow = null!;
    [BlueprintOnly] public AnimationClip idle = null!;
    [BlueprintOnly] public AnimationClip updated = null!;
    [BlueprintOnly] public LocalizedLabel wordsLeftLabel = null!;

    private Motile? motile;

    public Motile Motile => motile ??= Node.Get<Motile>();

    public void UpdateView(string value)
    {
        wordsLeftAmountText.Text = value;
        wordsLeftAmountTextGlow.Text = value;
        wordsLeftLabel.Term = value == "1" ? OneWordTerm : WordsTerm;
        PlayUpdatedAnimation().Forget();
    }

    protected override void OnStart() => Motile.Play(idle);

    private Task PlayUpdatedAnimation()
    {
        if (Motile.CurrentClip == updated)
            return Task.CompletedTask;
        return Motile.Play(updated).WaitForEnd(AliveTokenProvider.Get(this));
    }
}

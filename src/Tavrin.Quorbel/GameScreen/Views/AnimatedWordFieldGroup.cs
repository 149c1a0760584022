/*
 * Shows the word being built, one string at a time: UpdateView writes it to the label and turns
 * the placeholder on only while the label holds nothing. The idle clip starts in OnStart, and the
 * other two play on request through PlayOnce.
 */
namespace Tavrin.Quorbel;

/// <summary>The field that spells the word in progress, with a placeholder while it is empty.</summary>
public sealed class AnimatedWordFieldGroup : SceneScript
{
    [BlueprintOnly] public SceneNode defaultTextWhenNoWord = null!;
    [BlueprintOnly] public AnimationClip idle = null!;
    [BlueprintOnly] public AnimationClip validated = null!;
    [BlueprintOnly] public AnimationClip reset = null!;

    private Motile? motile;
    private GlyphicText? text;

    public Motile Motile => motile ??= Node.Get<Motile>();

    /// <summary>The first label under the node that is not the placeholder's.</summary>
    public GlyphicText Text => text ??= Node.FindAllBelow<GlyphicText>(includeInactive: true)
        .First(label => !label.Node.IsWithin(defaultTextWhenNoWord));

    public void UpdateView(string value)
    {
        Text.Text = value;
        defaultTextWhenNoWord.IsActive = string.IsNullOrEmpty(Text.Text);
    }

    public Task PlayValidatedAnimation() => PlayOnce(validated);

    public Task PlayResetAnimation() => PlayOnce(reset);

    protected override void OnStart()
    {
        Motile.Play(idle);
        defaultTextWhenNoWord.IsActive = string.IsNullOrEmpty(Text.Text);
    }

    private Task PlayOnce(AnimationClip clip)
    {
        // A repeated request leaves the running clip alone and gives back a finished task, so a
        // caller that awaits it goes on at once, not at the clip's end.
        if (Motile.CurrentClip == clip)
            return Task.CompletedTask;
        return Motile.Play(clip).WaitForEnd(AliveTokenProvider.Get(this));
    }
}

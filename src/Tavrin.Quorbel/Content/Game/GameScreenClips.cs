/*
 * Makes the animation clips that GameScreenContent gives to the game screen's animated parts, a
 * new clip at each call. Tracks name their targets by path below the part's own node, such as
 * "Field/Word" or "Pop", and a track without a path acts on that node itself, so paths and node
 * names must change together. Clips that follow one another agree on their end and start values;
 * change one and its neighbours need the same change.
 */
namespace Tavrin.Quorbel;

/// <summary>The clips of the game screen's word field, word score, multiplier, score bar and word counter.</summary>
internal static class GameScreenClips
{
    /// <summary>How far the score moves aside to make room for the multiplier.</summary>
    public const float ScoreAside = 170f;

    /// <summary>
    /// Negative x is to the left. The score goes to -170 while the multiplier's centre stands 200
    /// to the right, so they are 370 apart.
    /// </summary>
    private static readonly Vector2 Aside = new(-ScoreAside, 0f);

    public static AnimationClip FieldIdle() => new("Field Idle", Track.Scale("Field").From(1f)) { Blend = 0f };

    /// <summary>
    /// The word is left gold and at 1.06 after 0.09 s, while the field returns to 1. FieldReset
    /// starts its colour track from the same gold.
    /// </summary>
    public static AnimationClip FieldValidated() => new("Field Validated",
        Track.Scale("Field/Word").To(1.16f, 0.04f, Ease.QuadOut).To(1.06f, 0.05f, Ease.BackOut),
        Track.Color("Field/Word").To(Theme.Gold, 0.04f),
        Track.Scale("Field").To(1.03f, 0.04f).To(1f, 0.05f));

    // It ends with the field as it rests, so that the next word shows from its first letter.
    public static AnimationClip FieldReset() => new("Field Reset",
        Track.Shift("Field/Word").To(new Vector2(0f, 70f), 0.08f, Ease.QuadIn).From(Vector2.Zero),
        Track.Opacity("Field/Word").To(0f, 0.08f, Ease.QuadIn).From(1f),
        Track.Scale("Field/Word").To(0.7f, 0.08f, Ease.QuadIn).From(1f),
        Track.Color("Field/Word").From(Theme.Gold).Hold(0.08f).From(Color.White));

    public static AnimationClip WordsLeftIdle() => new("Words Left Idle", Track.Scale("Amount").From(1f)) { Blend = 0f };

    /// <summary>
    /// The number settles after 0.35 s and the glow fades out by 0.45 s.
    /// </summary>
    public static AnimationClip WordsLeftUpdated() => new("Words Left Updated",
        Track.Scale("Amount").To(1.4f, 0.1f, Ease.QuadOut).To(1f, 0.25f, Ease.BackOut),
        Track.Opacity("Amount/Glow").To(1f, 0.1f).To(0f, 0.35f));

    public static AnimationClip BarIdle() => new("Bar Idle", Track.Scale("Label").From(1f)) { Blend = 0f };

    /// <summary>
    /// Both tracks take 0.08 + 0.14 = 0.22 s and end at 1, the label's scale in BarIdle.
    /// </summary>
    public static AnimationClip BarBounce() => new("Bar Bounce",
        Track.Scale("Label").To(1.14f, 0.08f, Ease.QuadOut).To(1f, 0.14f, Ease.QuadInOut),
        Track.Scale("Track").To(1.02f, 0.08f).To(1f, 0.14f));

    public static AnimationClip ScoreHidden() => new("Score Hidden",
        Track.Alpha().From(0f), Track.Scale().From(0.7f), Track.Shift("Score").From(Vector2.Zero))
    { Blend = 0f };

    /// <summary>
    /// The score is put aside from the first frame when a multiplier comes with it, so it does not
    /// slide during the pop.
    /// </summary>
    public static AnimationClip ScoreAppear(bool withMultiplier) => new(withMultiplier ? "Score Appear With" : "Score Appear Without",
        Track.Alpha().From(0f).To(1f, 0.1f),
        Track.Scale().From(0.6f).To(1f, 0.22f, Ease.BackOut),
        Track.Shift("Score").From(withMultiplier ? Aside : Vector2.Zero))
    { Blend = 0f };

    /// <summary>
    /// One breath lasts 2.2 s and ends at scale 1, so that the loop closes without a jump.
    /// </summary>
    public static AnimationClip ScoreIdle(bool withMultiplier) => new(withMultiplier ? "Score Idle With" : "Score Idle Without",
        Track.Alpha().From(1f),
        Track.Scale().FromRest().To(1.025f, 1.1f).To(1f, 1.1f),
        Track.Shift("Score").From(withMultiplier ? Aside : Vector2.Zero))
    { Loops = true };

    /// <summary>
    /// The slide and the bump both last 0.18 s, and the score ends where ScoreIdle holds it with a
    /// multiplier.
    /// </summary>
    public static AnimationClip ScoreAddMultiplier() => new("Score Add Multiplier",
        Track.Alpha().From(1f),
        Track.Shift("Score").To(Aside, 0.18f, Ease.BackOut),
        Track.Scale().To(1.06f, 0.09f).To(1f, 0.09f));

    public static AnimationClip ScoreRemoveMultiplier() => new("Score Remove Multiplier",
        Track.Alpha().From(1f),
        Track.Shift("Score").To(Vector2.Zero, 0.18f, Ease.BackOut));

    /// <summary>
    /// With a multiplier, the score fades and the multiplier moves by -170 / 2 - 60 = -145, from
    /// 200 to 55 right of the centre, to stand in for both. Without one, the score itself grows and
    /// turns gold.
    /// </summary>
    public static AnimationClip ScoreShowTotal(bool withMultiplier) => withMultiplier
        ? new("Score Show Total With",
            Track.Alpha().From(1f),
            Track.Opacity("Score").To(0f, 0.06f),
            Track.Shift("Multiplier").To(new Vector2(-ScoreAside / 2f - 60f, 0f), 0.08f, Ease.QuadOut),
            Track.Scale("Multiplier").To(1.4f, 0.04f, Ease.QuadOut).To(1.22f, 0.06f, Ease.BackOut))
        : new("Score Show Total Without",
            Track.Alpha().From(1f),
            Track.Scale("Score").To(1.45f, 0.04f, Ease.QuadOut).To(1.25f, 0.06f, Ease.BackOut),
            Track.Color("Score").To(Theme.Gold, 0.04f));

    // Both end out of sight: the label rises and fades.
    public static AnimationClip ScoreDisappear(bool withMultiplier) => new(withMultiplier ? "Score Disappear With" : "Score Disappear Without",
        Track.Alpha().To(0f, 0.22f, Ease.QuadIn),
        Track.Shift().To(new Vector2(0f, 90f), 0.22f, Ease.QuadIn).From(Vector2.Zero));

    public static AnimationClip ScoreTextBounce() => new("Score Text Bounce",
        Track.Scale("Score").To(1.15f, 0.07f).To(1f, 0.08f));

    /// <summary>
    /// The scale of 0.4 is the one from which MultiplierAppear grows.
    /// </summary>
    public static AnimationClip MultiplierHidden() => new("Multiplier Hidden",
        Track.Alpha().From(0f), Track.Scale("Pop").From(0.4f))
    { Blend = 0f };

    public static AnimationClip MultiplierAppear() => new("Multiplier Appear",
        Track.Alpha().From(0f).To(1f, 0.08f),
        Track.Scale("Pop").From(0.4f).To(1.18f, 0.16f, Ease.QuadOut).To(1f, 0.14f, Ease.BackOut));

    /// <summary>
    /// The swing takes 0.7 + 1.4 + 0.7 = 2.8 s. The middle part covers twice the angle in twice the
    /// time, so the average speed is even, and it ends at rest for the next round.
    /// </summary>
    public static AnimationClip MultiplierIdle() => new("Multiplier Idle",
        Track.Alpha().From(1f),
        Track.Tilt("Pop").FromRest().To(2.5f, 0.7f).To(-2.5f, 1.4f).ToRest(0.7f))
    { Loops = true };

    /// <summary>
    /// The shake is over after 0.26 s, before the scale settles at 0.34 s, and both end as
    /// MultiplierIdle begins.
    /// </summary>
    public static AnimationClip MultiplierScaleUp() => new("Multiplier Scale Up",
        Track.Alpha().From(1f),
        Track.Scale("Pop").To(1.45f, 0.1f, Ease.QuadOut).To(1f, 0.24f, Ease.BackOut),
        Track.Tilt("Pop").To(-8f, 0.06f).To(6f, 0.1f).ToRest(0.1f));

    public static AnimationClip MultiplierDisappear() => new("Multiplier Disappear",
        Track.Alpha().To(0f, 0.18f),
        Track.Scale("Pop").To(0.5f, 0.18f, Ease.BackIn));
}

namespace Tavrin.Quorbel;

/// <summary>How the end screen comes in: the outcome drops, the score card pops, the badges land, and last the button.</summary>
internal static class EndScreenClips
{
    public static AnimatorController Controller => OpenCloseController.Create(
        new AnimationClip("End In",
            Track.Alpha().From(0f).To(1f, 0.2f, Ease.QuadOut),
            Track.Shift("You Win/Title").From(new Vector2(0f, 260f)).ToRest(0.5f, Ease.BackOut),
            Track.Shift("You Win/Icon").From(new Vector2(0f, 320f)).ToRest(0.55f, Ease.BackOut),
            Track.Shift("You Lose/Title").From(new Vector2(0f, 160f)).ToRest(0.5f, Ease.CubicOut),
            Track.Shift("You Lose/Icon").From(new Vector2(0f, 200f)).ToRest(0.55f, Ease.CubicOut),
            Track.Scale("Card").From(0.5f).Hold(0.12f).To(1.05f, 0.25f, Ease.QuadOut).To(1f, 0.12f),
            WordsUsed("You Win/Words Used"),
            WordsUsed("You Lose/Words Used"),
            Track.Scale("Card/Total Record").From(0f).Hold(0.45f).To(1.25f, 0.14f, Ease.QuadOut).To(1f, 0.1f),
            Track.Scale("Card/Best Record").From(0f).Hold(0.55f).To(1.25f, 0.14f, Ease.QuadOut).To(1f, 0.1f),
            Track.Scale("Continue").From(0f).Hold(0.5f).To(1f, 0.3f, Ease.BackOut))
        { Blend = 0f },
        new AnimationClip("End Out", Track.Alpha().To(0f, 0.2f, Ease.QuadIn)));

    // The words used stand over the card, in the outcome that they belong to: they show once the card is in place.
    private static Track<float> WordsUsed(string path) => Track.Opacity(path).From(0f).Hold(0.45f).To(1f, 0.15f);
}

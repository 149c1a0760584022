namespace Tavrin.Quorbel;

/// <summary>The thirteen clips of a letter tile. They move its body, and shade it through the tile's own values.</summary>
/// <remarks>
/// Each call makes a new clip, so that no two fields share one. The screen awaits the locked-grid, letter and combo
/// clips one after another while the board is locked, so they are kept short: with the other views' clips and the
/// tile's waits after them, a two-letter word frees the board within 1.2 s and a long word with a combo within 1.8 s.
/// </remarks>
internal static class TileClips
{
    private const string Body = "Body";

    /// <summary>The letter changes half-way through this, in seconds, so it must stay well under two.</summary>
    /// <remarks>
    /// The change comes at 0.5 × the length squared: long enough for the old letter to be seen turning away, four frames
    /// and more at 60 a second. The new letter settles well before the end, and the clip holds it there.
    /// </remarks>
    public const float LetterChangeSeconds = 0.37f;

    private const float SettleSeconds = 0.2f;

    private static float SwapSeconds => 0.5f * LetterChangeSeconds * LetterChangeSeconds;

    public static AnimationClip Hidden() => new("Tile Hidden", Track.Scale(Body).From(0f)) { Blend = 0f };

    public static AnimationClip Appear() => new("Tile Appear",
        Track.Scale(Body).From(0f).To(1.1f, 0.2f, Ease.QuadOut).To(1f, 0.14f, Ease.QuadInOut),
        Track.Tilt(Body).From(-14f).ToRest(0.34f, Ease.BackOut))
    { Blend = 0f };

    public static AnimationClip Idle() => new("Tile Idle",
        Track.Scale(Body).FromRest().To(1.018f, 1.6f).To(1f, 1.6f))
    { Loops = true, Blend = 0.15f };

    public static AnimationClip IdleCombo() => new("Tile Idle Combo",
        Track.Scale(Body).FromRest().To(1.03f, 1.6f).To(1f, 1.6f),
        Track.Tilt(Body).FromRest().To(1.6f, 0.8f).To(-1.6f, 1.6f).ToRest(0.8f))
    { Loops = true, Blend = 0.15f };

    // Both presses start on a cut, so that the frame that takes the press already shows it.
    public static AnimationClip Selected() => new("Tile Selected",
        Selection().From(0.5f).To(1f, 0.06f, Ease.QuadOut),
        Track.Scale(Body).From(0.93f).To(0.88f, 0.04f, Ease.QuadOut).To(0.97f, 0.16f, Ease.BackOut),
        Track.Position(Body).To(new Vector3(0f, 0f, 0.12f), 0.05f, Ease.QuadOut))
    { Blend = 0f };

    public static AnimationClip SelectedCombo() => new("Tile Selected Combo",
        Selection().From(0.5f).To(1f, 0.06f, Ease.QuadOut),
        Track.Scale(Body).From(0.93f).To(0.88f, 0.04f, Ease.QuadOut).To(0.99f, 0.18f, Ease.BackOut),
        Track.Position(Body).To(new Vector3(0f, 0f, 0.12f), 0.05f, Ease.QuadOut),
        Track.Tilt(Body).To(5f, 0.06f).To(-4f, 0.08f).ToRest(0.1f))
    { Blend = 0f };

    public static AnimationClip FromSelectedToIdle() => new("Tile From Selected To Idle",
        Selection().To(0f, 0.16f),
        Dim().To(0f, 0.16f),
        Track.Scale(Body).To(1f, 0.22f, Ease.BackOut),
        Track.Position(Body).ToRest(0.16f))
    { Blend = 0.05f };

    public static AnimationClip FromComboUpdatedToIdle() => new("Tile From Combo Updated To Idle",
        Glow().To(0f, 0.2f),
        Selection().To(0f, 0.12f),
        Track.Scale(Body).To(1f, 0.2f, Ease.QuadOut),
        Track.Tilt(Body).ToRest(0.2f))
    { Blend = 0.05f };

    public static AnimationClip SelectedOnLockedGrid() => new("Tile Selected On Locked Grid",
        Selection().To(1f, 0.03f),
        Track.Scale(Body).To(1.12f, 0.045f, Ease.QuadOut).To(1.04f, 0.035f, Ease.QuadInOut),
        Track.Position(Body).To(new Vector3(0f, 0f, -0.25f), 0.045f, Ease.QuadOut))
    { Blend = 0.03f };

    public static AnimationClip IdleOnLockedGrid() => new("Tile Idle On Locked Grid",
        Dim().To(1f, 0.08f),
        Track.Scale(Body).To(0.93f, 0.08f, Ease.QuadOut))
    { Blend = 0.05f };

    public static AnimationClip LetterIsUpdated() => new("Tile Letter Is Updated",
        Track.Rotation(Body).FromRest().To(new Vector3(0f, 90f, 0f), SwapSeconds, Ease.QuadIn)
            .From(new Vector3(0f, -90f, 0f)).To(Vector3.Zero, SettleSeconds, Ease.BackOut),
        Selection().Hold(SwapSeconds).From(0f),
        Dim().Hold(SwapSeconds).From(0f),
        Track.Scale(Body).To(1f, SwapSeconds).Hold(LetterChangeSeconds - SwapSeconds),
        Track.Position(Body).ToRest(SwapSeconds))
    { Blend = 0f };

    public static AnimationClip ComboIsUpdated() => new("Tile Combo Is Updated",
        Glow().To(1f, 0.04f),
        Selection().To(0f, 0.06f),
        Dim().To(0f, 0.06f),
        Track.Scale(Body).To(1.24f, 0.045f, Ease.QuadOut).To(1.06f, 0.075f, Ease.BackOut),
        Track.Tilt(Body).To(-7f, 0.04f).To(6f, 0.04f).To(0f, 0.04f),
        Track.Position(Body).To(new Vector3(0f, 0f, -0.2f), 0.05f))
    { Blend = 0f };

    public static AnimationClip ComboWillBeUpdate() => new("Tile Combo Will Be Update",
        Glow().From(0.25f).To(0.8f, 0.22f).To(0.25f, 0.22f),
        Track.Tilt(Body).FromRest().To(2.5f, 0.11f).To(-2.5f, 0.22f).ToRest(0.11f))
    { Loops = true, Blend = 0.05f };

    private static Track<float> Selection() =>
        Track.Of(nameof(LetterRefView.Selection), (LetterRefView view) => view.Selection, (view, value) => view.Selection = value);

    private static Track<float> Dim() =>
        Track.Of(nameof(LetterRefView.Dim), (LetterRefView view) => view.Dim, (view, value) => view.Dim = value);

    private static Track<float> Glow() =>
        Track.Of(nameof(LetterRefView.Glow), (LetterRefView view) => view.Glow, (view, value) => view.Glow = value);
}

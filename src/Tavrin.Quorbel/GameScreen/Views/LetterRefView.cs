/*
 * Draws one grid cell and turns presses on it into selection events. The Motile's current clip
 * serves as the tile's state: the play methods look at it to skip a repeat, to choose the next
 * clip and to know when the tile leaves its resting loop. Initialize binds the cell and must run
 * before the methods that read it. The clips drive Selection, Dim and Glow, which OnLateUpdate
 * blends with the cell's multiplier into the colours. Resting loops are listed with
 * AnimationSyncManager while they play, so that the tiles stay in phase.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tavrin.Quorbel;

/// <summary>The tile of one cell: its letter, its multiplier badge, its presses and its clips.</summary>
/// <remarks>Every clip operation does nothing when one of its own clips is already current.</remarks>
public sealed class LetterRefView : SceneScript
{
    /// <summary>
    /// The pause before a new tile comes in, and also the rest after a multiplier's clip.
    /// </summary>
    private const int LetterWaitMilliseconds = 200;

    // The flip's clip already holds the new letter still at its end, so most of the rest that follows it is inside the clip.
    private const int AfterFlipMilliseconds = 30;

    [BlueprintOnly] public GlyphicText letterText = null!;
    [BlueprintOnly] public GlyphicText comboText = null!;
    [BlueprintOnly] public SceneNode comboGroup = null!;

    [BlueprintOnly] public AnimationClip hidden = null!;
    [BlueprintOnly] public AnimationClip appear = null!;
    [BlueprintOnly] public AnimationClip letterIsUpdated = null!;
    [BlueprintOnly] public AnimationClip comboIsUpdated = null!;
    [BlueprintOnly] public AnimationClip idle = null!;
    [BlueprintOnly] public AnimationClip idleCombo = null!;
    [BlueprintOnly] public AnimationClip idleOnLockedGrid = null!;
    [BlueprintOnly] public AnimationClip fromSelectedToIdle = null!;
    [BlueprintOnly] public AnimationClip fromComboUpdatedToIdle = null!;
    [BlueprintOnly] public AnimationClip selectedOnLockedGrid = null!;
    [BlueprintOnly] public AnimationClip selected = null!;
    [BlueprintOnly] public AnimationClip selectedCombo = null!;
    [BlueprintOnly] public AnimationClip comboWillBeUpdate = null!;

    /// <summary>The block whose colour follows the cell and the clips.</summary>
    [BlueprintOnly] public MeshRenderer block = null!;

    [BlueprintOnly] public PressCollider pressCollider = null!;

    /// <summary>
    /// Unset until Initialize. UpdateCombo and the choice between the plain and the combo clips
    /// read it without a null check.
    /// </summary>
    private LetterRef letterRef = null!;
    /// <summary>
    /// The tile's own flag. Nothing here writes the cell's IsSelected: listeners learn of a press
    /// through the two events.
    /// </summary>
    private bool isSelected;
    private Motile? motile;
    private CanvasGroup? canvasGroup;
    private GameScreen? gameScreen;

    public event Action<LetterRefView, LetterRef>? Selected;

    public event Action<LetterRefView>? Unselected;

    public LetterRef LetterRef => letterRef;

    public bool IsSelected => isSelected;

    /// <summary>From 0 to 1, set by the clips: how far the tile has turned to the selected colour.</summary>
    public float Selection { get; set; }

    /// <summary>From 0 to 1, set by the clips: how far the tile has stepped back behind the word being scored.</summary>
    public float Dim { get; set; }

    /// <summary>From 0 to 1, set by the clips: the warm light of a multiplier about to grow.</summary>
    public float Glow { get; set; }

    public Motile Motile => motile ??= Node.Get<Motile>();

    public CanvasGroup CanvasGroup => canvasGroup ??= Node.Get<CanvasGroup>();

    /// <summary>
    /// Looked up again once the cached screen is no longer alive; null when the scene has none.
    /// </summary>
    public GameScreen? GameScreen => gameScreen.IsAlive ? gameScreen : gameScreen = Scene.Find<GameScreen>();

    private CancellationToken Token => AliveTokenProvider.Get(this);

    /// <summary>Binds the cell and shows its letter; the tile comes in a little later.</summary>
    public async Task Initialize(LetterRef letterRef)
    {
        this.letterRef = letterRef;
        letterText.Text = UpperCase(letterRef.Letter);
        UpdateCombo().Forget();
        await Clock.Delay(LetterWaitMilliseconds, Token);
        // Not awaited, so the returned task ends when the tile starts to come in, not when it has
        // arrived.
        PlayAppearAnimation().Forget();
    }

    /// <summary>Binds another cell; its letter shows half-way through the change.</summary>
    public Task UpdateLetter(LetterRef letterRef)
    {
        // Set before the clip starts, because its half-way callback takes the letter and the
        // multiplier from this field.
        this.letterRef = letterRef;
        return PlayLetterUpdatedAnimation();
    }

    public Task UpdateCombo()
    {
        // A multiplier of 1 changes no score, so it gets no badge and no clip, and the task is
        // already finished.
        if (letterRef.ComboMultiplier < 2)
        {
            comboGroup.IsActive = false;
            comboText.Text = "";
            return Task.CompletedTask;
        }
        comboGroup.IsActive = true;
        comboText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", letterRef.ComboMultiplier);
        return PlayComboUpdatedAnimation();
    }

    /// <summary>
    /// Sets the look from outside and raises neither event, so a listener may call it while it
    /// handles a press.
    /// </summary>
    public void UpdateSelectedState(bool isSelected)
    {
        this.isSelected = isSelected;
        if (isSelected)
            PlaySelectedAnimation();
        else
            PlayIdleAnimation().Forget();
    }

    public void Reset()
    {
        isSelected = false;
        PlayIdleAnimation().Forget();
    }

    public Task PlayAnimationWhenWordIsValidated(bool isSelected) =>
        isSelected ? PlaySelectedOnLockedGridAnimation() : PlayIdleOnLockedGridAnimation();

    public void PlayComboWillBeUpdateAnimation()
    {
        if (GetCurrentAnimation() != comboWillBeUpdate)
            Motile.Play(comboWillBeUpdate);
    }

    /// <summary>
    /// Releases a tile from the locked grid. A tile in some other clip, such as a letter's flip, is
    /// left alone, and its task is already finished.
    /// </summary>
    public Task PlayResetToIdleAnimation()
    {
        var current = GetCurrentAnimation();
        if (current == selectedOnLockedGrid)
            return PlayFromSelectedToIdleAnimation();
        return current == idleOnLockedGrid ? PlayIdleAnimation() : Task.CompletedTask;
    }

    public AnimationClip? GetCurrentAnimation() => Motile.Current?.Clip;

    protected override void OnCreate()
    {
        // Transparent for one frame, so that the tile is not seen before the hidden clip has taken
        // hold.
        CanvasGroup.Alpha = 0f;
        Motile.Play(hidden);
        StartCotask(ShowAfterOneFrame());
        pressCollider.Pressed += OnPressed;
    }

    protected override void OnLateUpdate()
    {
        // Worked out afresh on each call, so a new multiplier shows without a notice. Before a
        // cell is bound, the null falls through to the plain tile.
        var rest = letterRef?.ComboMultiplier switch
        {
            >= 3 => Theme.TripleTile,
            2 => Theme.DoubleTile,
            _ => Theme.Tile,
        };
        // At Glow 1 the colour is 60% of the way to gold and 1.25 times as bright; a Selection of
        // 1 then covers it wholly.
        var lit = Color.Lerp(rest, Theme.Gold, Glow * 0.6f) * (1f + Glow * 0.25f);
        var colour = Color.Lerp(lit, Theme.SelectedTile, Selection);
        // The brightness factors may scale alpha too, so it is put back to 1. At Dim 1 the block
        // keeps 80% of its colour and the letter an alpha of 0.7.
        block.Tint = Color.Lerp(colour, colour * 0.8f, Dim).WithAlpha(1f);
        letterText.Color = Color.Lerp(Theme.Ink, Color.White, Selection).WithAlpha(1f - Dim * 0.3f);
    }

    protected override void OnDestroy()
    {
        // Without this the manager would go on holding the state of a destroyed tile.
        CheckIfLeavingIdleState();
        pressCollider.Pressed -= OnPressed;
        Selected = null;
        Unselected = null;
    }

    private static string UpperCase(char letter) => char.ToUpperInvariant(letter).ToString();

    private IEnumerator<Wait> ShowAfterOneFrame()
    {
        yield return Wait.NextFrame;
        CanvasGroup.Alpha = 1f;
    }

    private void OnPressed()
    {
        // With no game screen the pattern does not match, so the press counts, only without a
        // sound.
        if (GameScreen is { LetterTilesRaycastDisabled: true })
            return;
        GameScreen?.PlayRandomLetterRefSelectionSound();
        // Flipped before the events, so that listeners already read the new value from IsSelected.
        isSelected = !isSelected;
        if (!isSelected)
        {
            Unselected?.Invoke(this);
        }
        else if (Selected is null)
        {
            PlaySelectedAnimation();
            return;
        }
        else
        {
            Selected(this, letterRef);
        }

        // Read again, because a listener may have changed the flag: if it answers Selected with
        // Reset, the tile goes to idle, not to the selected clip.
        if (isSelected)
            PlaySelectedAnimation();
        else
            PlayIdleAnimation().Forget();
    }

    private void PlaySelectedAnimation()
    {
        var current = GetCurrentAnimation();
        if (current == selected || current == selectedCombo)
            return;
        // Must come before Play: it looks for the idle state in the current clip, which Play
        // replaces.
        CheckIfLeavingIdleState();
        Motile.Play(letterRef.ComboMultiplier > 1 ? selectedCombo : selected);
    }

    [AsyncMethodBuilder(typeof(FrameStepBuilder))]
    private async Task PlayIdleAnimation()
    {
        var current = GetCurrentAnimation();
        if (current == idle || current == idleCombo)
            return;
        // No idle state needs to be unlisted here, as the check above has returned if one was
        // current.
        var state = Motile.Play(letterRef.ComboMultiplier > 1 ? idleCombo : idle);
        await state.WaitForEnd(Token);
        // The tile may have moved on to another clip during the wait, and only a state that still
        // plays belongs in the list. Registering it also sets the other listed tiles to its phase.
        if (state.IsPlaying)
            AnimationSyncManager.Instance?.RegisterIdleState(state);
    }

    private Task PlayAppearAnimation()
    {
        var current = GetCurrentAnimation();
        // A tile that already rests does not come in a second time.
        if (current == appear || current == idle || current == idleCombo)
            return Task.CompletedTask;
        CheckIfLeavingIdleState();

        // A tile pressed before it came in must still look selected once it has.
        return Motile.Play(appear).Then(() =>
        {
            if (isSelected)
                PlaySelectedAnimation();
            else
                PlayIdleAnimation().Forget();
        }).WaitForEnd(Token);
    }

    [AsyncMethodBuilder(typeof(FrameStepBuilder))]
    private async Task PlayLetterUpdatedAnimation()
    {
        if (GetCurrentAnimation() == letterIsUpdated)
            return;
        CheckIfLeavingIdleState();

        // Half-way in seconds, not in share of the clip: the turn shows the tile's edge at that moment.
        await Motile.Play(letterIsUpdated).At(0.5f * letterIsUpdated.Length, () =>
        {
            letterText.Text = UpperCase(letterRef.Letter);
            UpdateCombo().Forget();
        }).WaitForEnd(Token);
        await Clock.Delay(AfterFlipMilliseconds, Token);
        // The flip is normally still the current clip here, so this takes the path from selected
        // to idle.
        PlayFromSelectedToIdleAnimation().Forget();
    }

    [AsyncMethodBuilder(typeof(FrameStepBuilder))]
    private async Task PlayComboUpdatedAnimation()
    {
        if (GetCurrentAnimation() == comboIsUpdated)
            return;
        CheckIfLeavingIdleState();
        await Motile.Play(comboIsUpdated).WaitForEnd(Token);
        await Clock.Delay(LetterWaitMilliseconds, Token);
        PlayFromSelectedToIdleAnimation().Forget();
    }

    private Task PlayFromSelectedToIdleAnimation()
    {
        // Read before Play, since the clip being left decides the way back: a multiplier's clip
        // has its own, and the others share one.
        var current = GetCurrentAnimation();
        if (current == fromSelectedToIdle || current == fromComboUpdatedToIdle)
            return Task.CompletedTask;
        CheckIfLeavingIdleState();
        var clip = current == comboIsUpdated ? fromComboUpdatedToIdle : fromSelectedToIdle;
        return Motile.Play(clip).Then(() => PlayIdleAnimation().Forget()).WaitForEnd(Token);
    }

    /// <summary>
    /// Holds the locked look after the clip's end, until PlayResetToIdleAnimation or another clip
    /// replaces it.
    /// </summary>
    private Task PlaySelectedOnLockedGridAnimation()
    {
        if (GetCurrentAnimation() == selectedOnLockedGrid)
            return Task.CompletedTask;
        CheckIfLeavingIdleState();
        return Motile.Play(selectedOnLockedGrid).WaitForEnd(Token);
    }

    private Task PlayIdleOnLockedGridAnimation()
    {
        if (GetCurrentAnimation() == idleOnLockedGrid)
            return Task.CompletedTask;
        CheckIfLeavingIdleState();
        return Motile.Play(idleOnLockedGrid).WaitForEnd(Token);
    }

    /// <summary>
    /// Takes the current state off the manager's list if it is a resting loop, and otherwise does
    /// nothing, so it can be called from whatever clip is current.
    /// </summary>
    private void CheckIfLeavingIdleState()
    {
        if (Motile.Current is { } state && (state.Clip == idle || state.Clip == idleCombo))
            AnimationSyncManager.Instance?.UnregisterIdleState(state);
    }
}

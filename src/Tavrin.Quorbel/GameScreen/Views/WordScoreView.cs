/*
 * Drives a label that previews a word's score and later shows its total, using the current
 * animation clip as its state. UpdateView stores the multiplier, sets the text, then compares the
 * playing clip with the known ones to choose the next. Appear, add and remove clips chain into an
 * idle clip, and UpdateView's disappear clip chains into the hidden one. The scoring sequence and
 * the count-up run separately and return tasks that callers can await.
 */
using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>What the selection would score, "+N", with the multiplier part beside it; after a word, the word's total.</summary>
public sealed class WordScoreView : SceneScript
{
    [BlueprintOnly] public ComboMultiplierView totalComboMultiplierView = null!;
    [BlueprintOnly] public GlyphicText wordScoreText = null!;
    [BlueprintOnly] public AnimationClip appearWithoutMultiplier = null!;
    [BlueprintOnly] public AnimationClip appearWithMultiplier = null!;
    [BlueprintOnly] public AnimationClip idleWithoutMultiplier = null!;
    [BlueprintOnly] public AnimationClip idleWithMultiplier = null!;
    [BlueprintOnly] public AnimationClip addMultiplier = null!;
    [BlueprintOnly] public AnimationClip removeMultiplier = null!;
    [BlueprintOnly] public AnimationClip showTotalScoreWithMultiplier = null!;
    [BlueprintOnly] public AnimationClip showTotalScoreWithoutMultiplier = null!;
    [BlueprintOnly] public AnimationClip disappearWithMultiplier = null!;
    [BlueprintOnly] public AnimationClip disappearWithoutMultiplier = null!;
    [BlueprintOnly] public AnimationClip hidden = null!;
    public Range animDurationRange = new(0.3f, 1f);
    public Range progressionRangeForRemap = new(2f, 5f);
    [BlueprintOnly] public AnimationClip textBounce = null!;

    private Motile? motile;
    /// <summary>
    /// Set by UpdateView and read through WithMultiplier when a clip is picked, including by
    /// callbacks that run after an earlier clip ends.
    /// </summary>
    private int currentComboMultiplier;

    public Motile Motile => motile ??= Node.Get<Motile>();

    /// <summary>
    /// A multiplier of 1 changes nothing, so 2 picks the clips with a multiplier, while 1 and 0
    /// pick those without.
    /// </summary>
    private bool WithMultiplier => currentComboMultiplier > 1;

    public void UpdateView(int wordScore, int totalComboMultipliers)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "WordScoreView.UpdateView({0}, {1})", wordScore, totalComboMultipliers));
        // Stored before any clip is played, because the Play methods below choose their variant
        // from it.
        currentComboMultiplier = totalComboMultipliers;
        totalComboMultiplierView.UpdateView(wordScore, totalComboMultipliers);
        if (wordScore <= 0)
        {
            wordScoreText.Text = "";
            if (GetCurrentAnimation() == hidden)
                return;
            // A clip in neither group, such as addMultiplier, is cut straight to hidden; a
            // disappear clip already running is left to finish, since PlayHiddenAnimation then
            // does nothing.
            if (IsAlreadyVisibleOrAppearing())
                PlayDisappearAnimation();
            else
                PlayHiddenAnimation();
            return;
        }

        wordScoreText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", wordScore);
        // While an appear clip runs, no branch here needs to act on a new multiplier:
        // PlayIdleAnimation reads the latest value when that clip ends.
        if (!IsAlreadyVisibleOrAppearing())
            PlayAppearAnimation();
        else if (totalComboMultipliers > 1 && GetCurrentAnimation() == idleWithoutMultiplier)
            PlayAddMultiplierAnimation();
        else if (totalComboMultipliers <= 0 && GetCurrentAnimation() == idleWithMultiplier)
            PlayRemoveMultiplierAnimation();
    }

    /// <summary>Shows the word's total, then lets the label go; completes when the total has been shown.</summary>
    public Task PlayScoringSequence(ValidatedWordScoringData wordValidatedScoringData) =>
        wordValidatedScoringData.WordScore < wordValidatedScoringData.WordScoreWithComboMultipliers
            ? PlayShowTotalScoreWithMultiplierAnimationClip(wordValidatedScoringData.WordScoreWithComboMultipliers)
            : PlayShowTotalScorWithoutMultiplierAnimationClip();

    /// <summary>Counts the text up from one number to the other.</summary>
    public Task PlayTextIncrementationAnimation(int from, int to)
    {
        var duration = CountUp.Duration(from, to, progressionRangeForRemap, animDurationRange);
        // Held by this run alone rather than in a field, so overlapping count-ups each complete
        // their own task.
        var source = new TaskCompletionSource<bool>();
        StartCotask(AnimateTextIncrementation(from, to, duration, source));
        return source.Task;
    }

    protected override void OnStart() => PlayHiddenAnimation();

    private AnimationClip? GetCurrentAnimation() => Motile.CurrentClip;

    /// <summary>
    /// No current clip counts as neither visible nor hidden, so the first call to either group's
    /// Play method goes through.
    /// </summary>
    private bool IsAlreadyVisibleOrAppearing() => GetCurrentAnimation() is { } clip
        && (clip == appearWithMultiplier || clip == appearWithoutMultiplier || clip == idleWithMultiplier || clip == idleWithoutMultiplier);

    private bool IsAlreadyHiddenOrDisappearing() => GetCurrentAnimation() is { } clip
        && (clip == disappearWithMultiplier || clip == disappearWithoutMultiplier || clip == hidden);

    private void PlayHiddenAnimation()
    {
        if (!IsAlreadyHiddenOrDisappearing())
            Motile.Play(hidden);
    }

    private void PlayAppearAnimation()
    {
        if (!IsAlreadyVisibleOrAppearing())
            Motile.Play(WithMultiplier ? appearWithMultiplier : appearWithoutMultiplier).Then(PlayIdleAnimation);
    }

    private void PlayIdleAnimation()
    {
        // Leaves an idle clip that is already playing alone, so it does not restart.
        var current = GetCurrentAnimation();
        if (current != idleWithoutMultiplier && current != idleWithMultiplier)
            Motile.Play(WithMultiplier ? idleWithMultiplier : idleWithoutMultiplier);
    }

    private void PlayAddMultiplierAnimation() => Motile.Play(addMultiplier).Then(PlayIdleAnimation);

    private void PlayRemoveMultiplierAnimation() => Motile.Play(removeMultiplier).Then(PlayIdleAnimation);

    private void PlayDisappearAnimation()
    {
        if (!IsAlreadyHiddenOrDisappearing())
            Motile.Play(WithMultiplier ? disappearWithMultiplier : disappearWithoutMultiplier).Then(PlayHiddenAnimation);
    }

    private Task PlayShowTotalScoreWithMultiplierAnimationClip(int totalScoreWithMultiplier)
    {
        totalComboMultiplierView.ShowTotalScoreOnly(totalScoreWithMultiplier);
        // The task waits for the total's clip, not for the disappear clip that follows. That clip
        // counts as hidden, so a later positive score plays an appear clip again.
        var state = Motile.Play(showTotalScoreWithMultiplier).Then(() => { Motile.Play(disappearWithMultiplier); });
        return state.WaitForEnd(AliveTokenProvider.Get(this));
    }

    private Task PlayShowTotalScorWithoutMultiplierAnimationClip()
    {
        var state = Motile.Play(showTotalScoreWithoutMultiplier).Then(() => { Motile.Play(disappearWithoutMultiplier); });
        return state.WaitForEnd(AliveTokenProvider.Get(this));
    }

    private IEnumerator<Wait> AnimateTextIncrementation(int from, int to, float duration, TaskCompletionSource<bool> source)
    {
        var elapsed = 0f;
        while (true)
        {
            // Tested before the text is written, so the task completes a frame after the last
            // number. With a duration of 0.5 and frames of 0.2, the ratios are 0.4, 0.8 and 1.2,
            // and the fourth pass ends it. A duration of 0 leaves the text untouched.
            if (elapsed >= duration)
            {
                // Played before the result is set, so whoever awaits the task finds the view in a
                // clip that counts as visible.
                Motile.Play(idleWithoutMultiplier);
                source.TrySetResult(true);
                yield break;
            }
            Motile.Play(textBounce);
            elapsed += FrameTime.Delta;
            // Written without the plus sign that UpdateView puts before a score.
            wordScoreText.Text = CountUp.Between(from, to, elapsed / duration).ToString(CultureInfo.InvariantCulture);
            yield return Wait.NextFrame;
        }
    }
}

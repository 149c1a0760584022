using System.Globalization;

namespace Tavrin.Quorbel;

/// <summary>The bar towards the score target, with its label "score/target" that counts up after each word.</summary>
public sealed class ScoreProgressBar : SceneScript
{
    [BlueprintOnly] public GlyphicText scoreLabel = null!;
    [BlueprintOnly] public ProgressBar progressBar = null!;
    [BlueprintOnly] public AnimationClip idle = null!;
    [BlueprintOnly] public AnimationClip bounce = null!;
    public Range animDurationRange = new(0.3f, 1f);
    public Range progressionRangeForRemap = new(2f, 5f);

    private Motile? motile;
    private int scoreToReach;
    private TaskCompletionSource<bool> taskCompletionSource = new();

    public Motile Motile => motile ??= Node.Get<Motile>();

    public void Initialize(int scoreToReach, int currentScore = 0)
    {
        this.scoreToReach = scoreToReach;
        SetProgress(currentScore, scoreToReach);
        Motile.Play(idle);
    }

    /// <summary>Shows the score against the target, and keeps that target for the next count-up.</summary>
    public void SetProgress(int currentScore, int scoreToReach)
    {
        this.scoreToReach = scoreToReach;
        progressBar.SetProgress(Ratio(currentScore));
        ShowLabel(currentScore);
    }

    /// <summary>Fills the bar and counts the label up; completes when the label shows the new score.</summary>
    public Task PlayProgressAnimation(int from, int to, float startDelay = 0f)
    {
        var duration = CountUp.Duration(from, to, progressionRangeForRemap, animDurationRange);
        progressBar.SetProgressAnimated(Ratio(from), Ratio(to), duration, 0, startDelay);
        taskCompletionSource = new TaskCompletionSource<bool>();
        StartCotask(AnimateScoreLabel(from, to, duration, startDelay));
        return taskCompletionSource.Task;
    }

    // A target of 0 or less is reached by any score.
    private float Ratio(int score) => scoreToReach <= 0 ? 1f : MathF.Min((float)score / scoreToReach, 1f);

    private void ShowLabel(int score) =>
        scoreLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", score, scoreToReach);

    // It ends in the frame that shows the new score, so that what follows starts there rather than a frame later.
    private IEnumerator<Wait> AnimateScoreLabel(int from, int to, float duration, float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            Motile.Play(bounce);
            elapsed += FrameTime.Delta;
            ShowLabel(CountUp.Between(from, to, elapsed / duration));
            if (elapsed < duration)
                yield return Wait.NextFrame;
        }
        ShowLabel(to);
        taskCompletionSource.TrySetResult(true);
    }
}

using System.Globalization;

namespace Tavrin.Common;

/// <summary>Shows the player's level, the XP gained within it over the XP it spans, and a bar of the progress between.</summary>
public class PlayerProgressionIndicator : SceneScript
{
    [BlueprintOnly] public GlyphicText? levelLabel;
    [BlueprintOnly] public SceneNode? icon;
    [BlueprintOnly] public GlyphicText xpLabel = null!;
    [BlueprintOnly] public ProgressBar progressBar = null!;

    /// <summary>Set once <see cref="UpdateViewAndProgressWithXP"/> has filled the view.</summary>
    public bool hasBeenUpdated;

    public SceneNode? Icon => icon;

    private static PlayerProgressionManager Manager => PlayerProgressionManager.Instance;

    public void UpdateViewAndProgressWithXP(int xp)
    {
        hasBeenUpdated = true;
        ShowLevel(Manager.GetPlayerProgressionForXp(xp).Current.Rank);
        progressBar.SetProgress(PlayerProgressionManager.GetInBetweenLevelsProgressForXP(xp));
        ShowXp(xp);
    }

    /// <summary>Runs the bar and the XP text from one XP to another, and the level number up at each whole bar.</summary>
    /// <param name="nLevelPassed">How many times the bar fills on the way.</param>
    /// <param name="onComplete">Called when the bar is done.</param>
    /// <returns>The routine of the XP text.</returns>
    public Cotask PlayProgressAnimation(
        int fromXP,
        int toXP,
        float animDuration,
        int nLevelPassed = 0,
        float startDelay = 0f,
        Sound? sound = null,
        Action? onComplete = null)
    {
        var startLevel = Manager.GetPlayerProgressionForXp(fromXP).Current.Rank;
        progressBar.SetProgressAnimated(
            PlayerProgressionManager.GetInBetweenLevelsProgressForXP(fromXP),
            PlayerProgressionManager.GetInBetweenLevelsProgressForXP(toXP),
            animDuration,
            nLevelPassed,
            startDelay,
            sound,
            onComplete,
            levelsPassed => ShowLevel(startLevel + levelsPassed));
        return StartCotask(AnimateXpLabel(fromXP, toXP, animDuration, startDelay));
    }

    protected override void OnStart()
    {
        var xp = PlayerProgressionManager.Xp;
        var state = Manager.GetPlayerProgressionForXp(xp);
        if (state.Next is null)
        {
            ShowLevel(state.Current.Rank);
            progressBar.Node.IsActive = false;
        }
        else if (!hasBeenUpdated)
        {
            UpdateViewAndProgressWithXP(xp);
        }
    }

    private IEnumerator<Wait> AnimateXpLabel(int fromXP, int toXP, float duration, float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += FrameTime.Delta;
            var ratio = Math.Clamp(elapsed / duration, 0f, 1f);
            ShowXp((int)MathF.Floor(fromXP + (toXP - fromXP) * ratio));
            yield return Wait.NextFrame;
        }
    }

    // The label is optional: a view may show the level elsewhere, or not at all.
    private void ShowLevel(int level)
    {
        if (levelLabel.IsAlive)
            levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    // At the top level there is nothing left to reach, so the text is the whole XP.
    private void ShowXp(int xp)
    {
        var (current, next) = Manager.GetPlayerProgressionForXp(xp);
        xpLabel.Text = next is null
            ? xp.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", xp - current.Xp, next.Xp - current.Xp);
    }
}

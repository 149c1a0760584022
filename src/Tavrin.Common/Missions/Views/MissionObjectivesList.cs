/*
 * Chooses the locked panel's state when the script starts, from what MissionsManager answers at
 * that moment. Guard then either hides the covering nodes, hides its own node, or shows the unlock
 * level and fades the illustration in once it has loaded. That choice is not made again here,
 * whereas OnClick asks the manager afresh at each tap.
 */
using System.Globalization;

namespace Tavrin.Common;

/// <summary>
/// Guards the missions panel: once missions are available it hides what covers them; before, it shows the level at which they
/// unlock, or hides the panel altogether. A tap on the locked panel says how far the player has to go.
/// </summary>
public sealed class MissionObjectivesList : SceneScript, IClickReceiver
{
    public SceneNode[] toHideOnUnlocked = [];
    public GlyphicText? unlockedAtLevelText;
    public Image? missionAdditiveImage;
    public CanvasGroup? missionPreviousCanvasGroup;

    private const float FadeSeconds = 0.5f;

    public void OnClick(PointerEvent eventData)
    {
        var missions = MissionsManager.Instance;
        if (!missions.AreMissionsAvailable)
            NeedToPlayMoreGamesToGetRequiredLevelFeedback.Display(missions.PlayerLevelToUnlockMission);
    }

    protected override void OnStart() => Guard().Forget();

    private async Task Guard()
    {
        var missions = MissionsManager.Instance;
        if (missions.AreMissionsAvailable)
        {
            foreach (var node in toHideOnUnlocked)
                node.IsActive = false;
            return;
        }
        if (!missions.ShouldTeaseWithUnlockAtLevel())
        {
            Node.IsActive = false;
            return;
        }

        // Both start transparent before the load is awaited, so neither shows until FadeIn raises
        // them.
        missionPreviousCanvasGroup?.Alpha = 0f;
        missionAdditiveImage?.Color = Color.White.WithAlpha(0f);
        unlockedAtLevelText?.Text = missions.PlayerLevelToUnlockMission.ToString(CultureInfo.InvariantCulture);

        var sprite = await AssetLibrary.LoadAsync<Sprite>("MissionIllustration");
        // The panel or its image may have gone during the load, so both are checked again before
        // the fade starts.
        if (sprite is not null && IsRunning && missionAdditiveImage.IsAlive)
            StartCotask(FadeIn(missionAdditiveImage, sprite));
    }

    private IEnumerator<Wait> FadeIn(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += FrameTime.Delta)
        {
            // The factor 2 is one over FadeSeconds, so the two must change together: 0.25 s gives
            // an alpha of 0.5. The loop ends without drawing 1, hence the full colour set after
            // it.
            image.Color = Color.White.WithAlpha(2f * elapsed);
            yield return Wait.NextFrame;
        }
        image.Color = Color.White;

        for (var elapsed = 0f; elapsed < FadeSeconds && missionPreviousCanvasGroup.IsAlive; elapsed += FrameTime.Delta)
        {
            missionPreviousCanvasGroup.Alpha = 2f * elapsed;
            yield return Wait.NextFrame;
        }
        missionPreviousCanvasGroup?.Alpha = 1f;
    }
}

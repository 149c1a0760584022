using System.Globalization;

/// <summary>A smoothed count of frames per second: each frame closes a tenth of the gap to the new frame time.</summary>
public sealed class FPSDisplay : SceneScript
{
    [BlueprintOnly] public GlyphicText fpsText = null!;
    public float deltaTime;

    protected override void OnUpdate()
    {
        deltaTime += (FrameTime.UnscaledDelta - deltaTime) * 0.1f;
        if (deltaTime > 0f)
            fpsText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.} FPS", 1f / deltaTime);
    }
}

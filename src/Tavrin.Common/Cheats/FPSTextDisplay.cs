using System.Globalization;

namespace Tavrin.Common;

/// <summary>Shows the frame time and the frame rate, smoothed over the last frames.</summary>
public sealed class FPSTextDisplay : PlainText
{
    public const string DISPLAY_TEXT_FORMAT = "{0:0.0} ms ({1:0.} fps)";

    private const float Smoothing = 0.1f;

    private float deltaTime;
    private float msec;
    private float fps;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        deltaTime += (FrameTime.UnscaledDelta - deltaTime) * Smoothing;
        msec = deltaTime * 1000f;
        fps = 1f / deltaTime;
        Text = string.Format(CultureInfo.InvariantCulture, DISPLAY_TEXT_FORMAT, msec, fps);
    }
}

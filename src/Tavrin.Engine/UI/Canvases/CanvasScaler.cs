namespace Tavrin.Engine;

/// <summary>Scales the canvas on its node so that the reference size just fits. Any spare room enlarges the canvas.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1080f, 1920f);

    internal float ScaleFor(Vector2 pixels) => MathF.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);

    protected override void OnEnable() => Node.Find<Canvas>()?.FitToCamera();
}

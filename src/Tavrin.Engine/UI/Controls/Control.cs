namespace Tavrin.Engine;

/// <summary>What the player operates. Disabled, it is deaf but looks as usual; not interactable, it looks locked too.</summary>
public abstract class Control : SceneScript, IPressReceiver, IHoverReceiver
{
    private bool isHeld;
    private bool isPressUnseen;
    private bool wasPressRefused;
    private bool hasShownLook;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; the one on its own node by default.</summary>
    public Graphic? Face { get; set; }

    public ControlLook Look { get; set; } = ControlLook.Default;

    /// <summary>Whether the control answers the player: running, interactable, and in no group that is locked.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.Over(Node).Interactable;

    /// <summary>True from a press on the control until its release, wherever the pointer goes meanwhile.</summary>
    public bool IsPressed => isHeld && IsUsable;

    public bool IsHovered { get; private set; }

    /// <summary>A press that began while the control was locked is no click, even if it ends after the lock has gone.</summary>
    private protected bool AcceptsClick => IsUsable && !wasPressRefused;

    /// <summary>A press that has left the control will not click, and the face comes up to say so.</summary>
    private protected virtual bool LooksPressed => isHeld && IsHovered;

    private Graphic? ShownFace => Face.IsAlive ? Face : Node.Find<Graphic>();

    public virtual void OnPress(PointerEvent pointer)
    {
        isHeld = isPressUnseen = IsUsable;
        wasPressRefused = !isHeld;
    }

    public virtual void OnRelease(PointerEvent pointer) => isHeld = false;

    public virtual void OnHoverChanged(bool isHovered) => IsHovered = isHovered;

    protected override void OnEnable() => ShowLook(1f);

    protected override void OnDisable()
    {
        (isHeld, isPressUnseen, IsHovered, hasShownLook) = (false, false, false, false);
        if (ShownFace is { } face)
            (face.ControlTint, face.Sink) = (Color.White, 0f);
    }

    // Whatever was set while the control was being put together shows without a fade.
    protected override void OnLateUpdate()
    {
        ShowLook(hasShownLook ? 1f - MathF.Exp(-3f * FrameTime.UnscaledDelta / Look.FadeTime) : 1f);
        (hasShownLook, isPressUnseen) = (true, false);
    }

    private void ShowLook(float step)
    {
        if (ShownFace is not { } face)
            return;

        // A click may begin and end between two frames, and must be seen all the same.
        var isUsable = IsUsable;
        var isDown = isPressUnseen || (isUsable && LooksPressed);
        var tint = isDown ? Look.Pressed : !isUsable ? Look.Disabled : IsHovered ? Look.Hovered : Color.White;
        var sink = isDown && face is ShapeImage shape ? shape.LipHeight * Look.Sink : 0f;

        var (r, g, b, a) = tint - face.ControlTint;
        var arrives = isDown || (new Vector4(r, g, b, a).Length() < 0.004f && face.Sink < 0.1f);
        face.ControlTint = arrives ? tint : Color.Lerp(face.ControlTint, tint, step);
        face.Sink = arrives ? sink : Scalar.Lerp(face.Sink, sink, step);
    }
}

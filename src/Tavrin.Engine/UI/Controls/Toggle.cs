namespace Tavrin.Engine;

/// <summary>A control that each click switches on or off.</summary>
public class Toggle : Control, IClickReceiver
{
    private const float SwitchTime = 0.14f;

    [Stored] private bool isOn;
    private float shown;
    private bool hasShown;

    public event Action<bool>? ValueChanged;

    /// <summary>A new value raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Fades in while the toggle is on: a tick, or the lit track of a switch.</summary>
    public Graphic? Mark { get; set; }

    /// <summary>The knob of a switch. Its anchors slide from the left edge of its parent to the right edge.</summary>
    public UIFrame? Knob { get; set; }

    public void SetSilently(bool value) => isOn = value;

    public void OnClick(PointerEvent pointer)
    {
        if (AcceptsClick)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hasShown = false;
        Show(1f);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Show(hasShown ? FrameTime.UnscaledDelta / SwitchTime : 1f);
        hasShown = true;
    }

    private void Show(float step)
    {
        shown = Scalar.Clamp01(shown + (isOn ? step : -step));
        var eased = shown * shown * (3f - 2f * shown);
        if (Mark.IsAlive)
            Mark.Color = Mark.Color.WithAlpha(eased);
        if (Knob.IsAlive)
            (Knob.AnchorMin, Knob.AnchorMax) = (Knob.AnchorMin with { X = eased }, Knob.AnchorMax with { X = eased });
    }
}

namespace Tavrin.Engine;

/// <summary>A control that picks a value in a range, from left to right, by a press or a drag.</summary>
public class Slider : Control, IDragReceiver
{
    [Stored] private float chosen;
    private float grabOffset;

    public event Action<float>? ValueChanged;

    /// <summary>Changing the range raises nothing, even when <see cref="Value"/> has to follow.</summary>
    public float Min { get; set; }

    /// <inheritdoc cref="Min"/>
    public float Max { get; set; } = 1f;

    public bool IsWholeNumbers { get; set; }

    /// <summary>Always within the range. A new value raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => Confine(chosen);
        set
        {
            var before = Value;
            chosen = value;
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>Its right anchor follows the value across its parent.</summary>
    public UIFrame? FillBar { get; set; }

    /// <summary>Its anchors follow the value across its parent, which is the track that the pointer is measured on.</summary>
    public UIFrame? Knob { get; set; }

    bool IDragReceiver.DragsAtOnce => true;

    private protected override bool LooksPressed => IsPressed;

    private float Ratio => Scalar.InverseLerp(Min, Max, Value);

    private UIFrame Track => (Knob ?? FillBar)?.Node.Parent?.Frame ?? Node.GetOrAdd<UIFrame>();

    public void SetSilently(float value) => chosen = value;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);

        // A knob that is taken off centre doesn't jump.
        var isOnKnob = Knob?.ContainsScreenPoint(pointer.Position, pointer.Camera) == true;
        grabOffset = isOnKnob && RatioAt(pointer) is { } ratio ? Ratio - ratio : 0f;
        if (!isOnKnob)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsPressed && RatioAt(pointer) is { } ratio)
            Value = Scalar.Lerp(Min, Max, ratio + grabOffset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Show();
    }

    private float Confine(float value) => Scalar.Clamp(IsWholeNumbers ? MathF.Round(value) : value, Min, Max);

    private float? RatioAt(PointerEvent pointer) =>
        Track is { Rect.Width: > 0f } track && track.TryScreenToLocal(pointer.Position, pointer.Camera, out var local)
            ? (local.X - track.Rect.X) / track.Rect.Width
            : null;

    private void Show()
    {
        if (FillBar.IsAlive)
            FillBar.AnchorMax = FillBar.AnchorMax with { X = Ratio };
        if (Knob.IsAlive)
            (Knob.AnchorMin, Knob.AnchorMax) = (Knob.AnchorMin with { X = Ratio }, Knob.AnchorMax with { X = Ratio });
    }
}

namespace Tavrin.Engine;

/// <summary>How a control's face, with all that is under it, answers the pointer. Tints above 1 brighten.</summary>
public sealed record ControlLook
{
    public static ControlLook Default { get; } = new();

    public Color Hovered { get; init; } = new(1.09f, 1.09f, 1.09f);

    public Color Pressed { get; init; } = new(0.92f, 0.92f, 0.92f);

    public Color Disabled { get; init; } = new(0.85f, 0.85f, 0.9f, 0.45f);

    /// <summary>How far a pressed face sinks, as a share of its <see cref="ShapeImage.LipHeight"/>.</summary>
    public float Sink { get; init; } = 0.8f;

    /// <summary>Roughly how long a change of look takes, in real seconds. A press shows at once.</summary>
    public float FadeTime { get; init; } = 0.12f;
}

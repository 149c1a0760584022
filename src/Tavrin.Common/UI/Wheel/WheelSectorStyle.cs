namespace Tavrin.Common;

/// <summary>How one sector of a wheel looks: its colour and its icon.</summary>
public record struct WheelSectorStyle(Color color, Sprite? iconSprite);

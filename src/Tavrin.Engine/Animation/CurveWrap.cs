namespace Tavrin.Engine;

/// <summary>How an <see cref="AnimationCurve"/> goes on outside its keys.</summary>
public enum CurveWrap
{
    Clamp,
    Repeat,
    Mirror,
}

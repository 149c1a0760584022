namespace Tavrin.Common.Umbrel;

/// <summary>Lets code that colours views colour the drop shadow on this node.</summary>
public sealed class UmbrelColorViewAdapter : Component, IColorView
{
    public Color Color
    {
        get => Node.Get<UmbrelShadow>().Color;
        set => Node.Get<UmbrelShadow>().Color = value;
    }
}

namespace Tavrin.Quorbel;

/// <summary>The grid's columns and rows, as the remote configuration writes them.</summary>
[Serializable]
public struct GridSizeConfig
{
    public int x;
    public int y;
}

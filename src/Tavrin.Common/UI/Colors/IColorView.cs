namespace Tavrin.Common;

/// <summary>Whatever on a node has a colour that others may set.</summary>
public interface IColorView
{
    Color Color { get; set; }
}

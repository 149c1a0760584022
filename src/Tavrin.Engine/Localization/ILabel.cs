namespace Tavrin.Engine;

/// <summary>A component that shows one text.</summary>
public interface ILabel
{
    string Text { get; set; }
}

namespace Tavrin.Common;

/// <summary>A cell of a board that knows the cells next to it.</summary>
public interface ICell<out T>
{
    /// <summary>Always in the same order, which breaks the ties of every search.</summary>
    IEnumerable<T> Neighbours { get; }
}

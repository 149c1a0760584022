namespace Tavrin.Common;

/// <summary>Whatever on a node shows a text, whichever kind of label draws it.</summary>
public interface ITextView
{
    string Text { get; set; }
}

namespace Tavrin.Common;

/// <summary>Gives views the label of one kind on its node, found on first use.</summary>
public abstract class LabelTextView<T> : Component, ITextView where T : Label
{
    private T? _textComponent;

    public string Text
    {
        get => TextComponent.Text;
        set => TextComponent.Text = value;
    }

    private T TextComponent => _textComponent ??= Node.Get<T>();
}

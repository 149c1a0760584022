namespace Tavrin.Engine;

/// <summary>Takes the keyboard when it is pressed, until a press elsewhere. See <see cref="EventSystem.Focus"/>.</summary>
public interface IKeyboardReceiver
{
    void OnKeyboardFocusChanged(bool hasFocus);

    void OnKey(Key key);

    void OnText(string text);
}

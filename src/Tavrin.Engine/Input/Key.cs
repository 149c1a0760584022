namespace Tavrin.Engine;

/// <summary>The keys that edit text. The host maps the system's paste shortcut to <see cref="Paste"/>.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    Paste,
}

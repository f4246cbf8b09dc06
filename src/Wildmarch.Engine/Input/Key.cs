namespace Wildmarch.Engine.Input;

/// <summary>The keys that the game and its text fields know. Typed characters arrive as text instead.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    // Shortcuts, which the host maps from its platform's key combinations.
    Copy,
    Cut,
    Paste,
    SelectAll,
}

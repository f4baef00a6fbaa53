namespace Everwick.Engine;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    Other,
    Back,
    Menu,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}

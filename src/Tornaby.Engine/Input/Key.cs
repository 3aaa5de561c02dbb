namespace Tornaby.Engine;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Shift,
    Control,
    A,
    C,
    V,
    X,
    Z,
    K,
}

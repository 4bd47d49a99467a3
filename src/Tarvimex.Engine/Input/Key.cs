namespace Tarvimex.Engine;

/// <summary>The keys that do something other than type. The host maps the platform's shortcuts onto the last four.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

// The keys the game and its desktop controls use.
namespace Limbclash.Engine;

/// Keys the game and its desktop controls use.
public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down, W, A, S, D,
    F11, F12, Digit1, Digit2, Digit3, LeftShift, RightShift,
    Delete, Y, N,
}

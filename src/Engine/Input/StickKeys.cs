// Four keys that push a stick: up, down, left, right.
namespace Limbclash.Engine;

public readonly record struct StickKeys(Key up, Key down, Key left, Key right)
{
    public static StickKeys WASD => new(Key.W, Key.S, Key.A, Key.D);
    public static StickKeys Arrows => new(Key.Up, Key.Down, Key.Left, Key.Right);
}

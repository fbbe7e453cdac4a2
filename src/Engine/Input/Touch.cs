// One finger on the screen this frame. Positions in pixels, origin bottom-left, y up.
using System.Numerics;

namespace Limbclash.Engine;

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

// What a pointer event tells its handler: the pointer, where it is and how it moved.
using System.Numerics;

namespace Limbclash.Engine;

public sealed class PointerEventData
{
    public int pointerId;
    /// Units: screen pixels, origin bottom-left.
    public Vector2 position;
    /// Movement since the previous event of this pointer. Units: pixels.
    public Vector2 delta;
    public Vector2 pressPosition;
    /// The canvas is a screen overlay: there is no camera.
    public Camera? pressEventCamera;
    public GameObject? pointerPress;
}

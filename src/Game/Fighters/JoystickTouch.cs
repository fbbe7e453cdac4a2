// What both touch controllers do for one half of the screen: find the stick and its knob, show or hide them,
// and bring the background under a finger that begins on that half.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

static class JoystickTouch
{
    /// The knob: the image on the first child of the stick's object.
    public static UIImage? Knob(GameObject stick)
        => stick.transform.childCount > 0 ? stick.transform.GetChild(0).gameObject.GetComponent<UIImage>() : null;

    public static void Show(UIImage? background, UIImage? knob, bool visible)
    {
        if (background != null) background.enabled = visible;
        if (knob != null) knob.enabled = visible;
    }

    /// A touch began on this stick's half: a fixed stick shows only when the touch is on it; a floating one first
    /// moves its background (placed by the bottom-right corner) so that the finger is at its centre.
    public static void Began(Joystick? stick, UIImage? background, UIImage? knob, Vector2 touch, float minX, float maxX, int screenHeight)
    {
        if (stick is null || background?.rectTransform is not { } bg) return;
        var r = bg.rect;
        var corner = bg.position;
        if (stick.joystickStaysInFixedPosition)
        {
            bool inside = touch.X >= corner.X - r.width && touch.X <= corner.X && touch.Y >= corner.Y && touch.Y <= corner.Y + r.height;
            if (inside) Show(background, knob, true);
            return;
        }
        float x = Math.Clamp(touch.X + r.width / 2, minX, Math.Max(minX, maxX));
        float y = Math.Clamp(touch.Y - r.height / 2, 0, Math.Max(0, screenHeight - r.height));
        bg.position = new Vector3(x, y, corner.Z);
        Show(background, knob, true);
    }
}

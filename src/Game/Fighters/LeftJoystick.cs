// The stick of the bottom-left half of the screen.
using System.Numerics;

namespace Limbclash.Fighters;

public sealed class LeftJoystick : Joystick
{
    protected override Vector2 AnchorCorner => new(0, 0);

    protected override (float min, float max) FollowRangeX(float width, int screenWidth) => (width, screenWidth / 2);
}

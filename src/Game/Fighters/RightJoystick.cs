// The stick of the bottom-right half of the screen.
using System.Numerics;

namespace Limbclash.Fighters;

public sealed class RightJoystick : Joystick
{
    protected override Vector2 AnchorCorner => new(1, 0);

    protected override (float min, float max) FollowRangeX(float width, int screenWidth) => (screenWidth / 2 + width, screenWidth);
}

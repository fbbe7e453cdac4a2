// The glide shared by the fight camera and the follower: speeds proportional to the gap to a focus point, plus a
// horizontal lead, applied horizontally then vertically. The gap closes by a fixed fraction per second.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public static class CameraGlide
{
    /// New (xpos, ypos) speeds towards `focus` and the move they give over `dt` seconds. Units: per second.
    public static (float xpos, float ypos) Move(Transform camera, Vector3 focus, float delay, float kx, float ky, float dt)
    {
        var c = camera.position;
        float xpos = (delay + focus.X - c.X) * kx;
        float ypos = (focus.Y - c.Y) * ky;
        camera.Translate(new Vector3(xpos * dt, 0, 0), Space.World);
        camera.Translate(new Vector3(0, ypos * dt, 0), Space.World);
        return (xpos, ypos);
    }
}

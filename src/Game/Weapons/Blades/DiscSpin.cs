// Turns the circular saw's disc as it is drawn, three times faster while its blade stands tall. Only the picture
// turns: the disc's object and collider keep their pose, so the fight is the same with or without it.
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class DiscSpin : Component
{
    /// The saw whose power speeds the disc up.
    public SCi? saw;
    /// The disc's turning pictures (its teeth and the marks on its face); the face itself stays still, so its
    /// highlight keeps to the top.
    public SpriteRenderer[]? turning;
    /// Counter-clockwise turn rates at rest and while the blade is tall; negative turns clockwise. Kept under half
    /// a tooth's angle per drawn frame so the teeth are seen running forward, not backwards. Units: degrees per second.
    public float degreesPerSecond, powerDegreesPerSecond;

    /// The disc's current turn. Units: degrees, within one turn.
    public float Angle { get; private set; }

    protected override void Update()
    {
        float rate = saw is { Tall: true } ? powerDegreesPerSecond : degreesPerSecond;
        float step = rate * Time.deltaTime;
        if (!float.IsFinite(step)) return;
        Angle = (Angle + step) % 360f;
        if (turning is null) return;
        foreach (var r in turning)
            if (r != null) r.spinDegrees = Angle;
    }
}

// A fade overlay the menu starts when a mode is chosen: it climbs to nearly opaque and fades out again, or, when
// set to once only, climbs to opaque and stays.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class transitionInScene : Component
{
    /// The current opacity, 0 to 1.
    public float Transparent;
    /// Opacity change per fixed step.
    public float SpeedTrans = 0.05f;
    /// Fading in (true) or out.
    public bool Transition;
    /// Stays opaque instead of fading out again.
    public bool OneTime;

    SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Transition = true;

    // Runs after the first enabling: a fresh overlay fades in only when it is once-only.
    protected override void Start() => Transition = OneTime;

    protected override void FixedUpdate()
    {
        if (Transition)
        {
            float t = Transparent + SpeedTrans;
            if (t >= 1) Transparent = 1;
            else
            {
                Transparent = t;
                // Turns one step before the top, so the cover never quite closes.
                if (t + SpeedTrans > 0.9f && !OneTime) Transition = false;
            }
        }
        else Transparent = MathF.Max(Transparent - SpeedTrans, 0);
        if (sprite != null) sprite.color = sprite.color with { a = Transparent };
    }
}

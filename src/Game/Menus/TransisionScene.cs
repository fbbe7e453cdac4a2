// A full-screen black fade: present at a scene's start it fades out from its opacity; enabled again later it
// fades in and holds.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class TransisionScene : Component
{
    public float Transparent = 1;
    /// Opacity change per fixed step.
    public float SpeedTrans = 0.05f;
    public bool Transition;

    SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Transition = true;

    protected override void Start() => Transition = false;

    protected override void FixedUpdate()
    {
        if (Transition)
        {
            float t = Transparent + SpeedTrans;
            Transparent = t >= 2 ? 1 : t;
        }
        else Transparent = MathF.Max(Transparent - SpeedTrans, 0);
        if (sprite != null) sprite.color = new Color(0, 0, 0, Math.Clamp(Transparent, 0, 1));
    }
}

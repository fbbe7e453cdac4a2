// A bumper's flash: every touch lights the block bright green, and the green fades over 18 fixed steps.
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class blockrepul : Component, IArenaHazard
{
    /// The block's own sprite, taken when created.
    public SpriteRenderer? Bloc;
    /// Current green brightness.
    public float colorIntensity;

    /// Brightness lost per step, and below which the fading stops.
    public const float FadePerStep = 0.05f, FadeFloor = 0.1f;

    /// Flashes.
    public int Fired { get; private set; }

    protected override void Awake() => Bloc = GetComponent<SpriteRenderer>();

    protected override void FixedUpdate()
    {
        if (colorIntensity <= FadeFloor) return;
        colorIntensity -= FadePerStep;
        if (Bloc != null) Bloc.color = new Color(0, colorIntensity, 0);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Fired++;
        colorIntensity = 1;
        if (Bloc != null) Bloc.color = new Color(0, 1, 0);
    }
}

// Mirrors a sprite to face the last steering direction, checked a few times a second.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class SkinOrientation : Component
{
    public PlayerDirection? dir;
    public SpriteRenderer? skin;
    /// Sprites worn on the fighter (its accessories), which turn with `skin`.
    public SpriteRenderer[] worn = Array.Empty<SpriteRenderer>();
    /// +1 or −1 according to which way the sprite is drawn.
    public float orientation = 1f;
    /// The last non-zero steering direction seen.
    public Vector2 direction;

    protected override void Awake()
    {
        skin = GetComponent<SpriteRenderer>();
        InvokeRepeating(inclineTime, 0.7f, 0.4f);
    }

    public void inclineTime()
    {
        if (dir != null && dir.direction.Length() != 0) direction = dir.direction;
        if (skin is null) return;
        float p = direction.X * orientation;
        // Any p below 0.1 mirrors, a still fighter included: the scene picks `orientation` so that is its rest facing.
        if (p > 0.1f) skin.flipX = false;
        else if (p < 0.1f) skin.flipX = true;
        foreach (var w in worn) w.flipX = skin.flipX;
    }
}

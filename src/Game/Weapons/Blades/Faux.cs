// The scythe: a blade pushed along the stick by its own steering force. Its power sends out a reaping area that
// follows the blade and shrinks, while the fighter turns half-transparent and untouchable for a while: its parts
// go out of play, and nothing of the other fighter can strike them.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Weapons;

public sealed class Faux : CooldownWeapon
{
    public Vector2 direction;
    public Vector2 Power;
    public float maniment;
    public Rigidbody2D? rb;
    /// The reaping area: an object with a circle collider that follows the scythe.
    public GameObject? ObjectEnvoi;
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    /// The fighter's root: its sprites are dimmed, and their objects taken out of play, during the power.
    public GameObject? PlayerParent;

    /// Units: fixed steps.
    public const int CooldownSteps = 370;
    /// The area shrinks while the cooldown is above `AreaUntil`; the fighter comes back at `GhostEndsAt`.
    public const int AreaUntil = 270, GhostEndsAt = 320;
    /// Units: world units, and world units per fixed step.
    public const float AreaStartRadius = 15f, AreaShrinkPerStep = 0.16f;
    public const float GhostOpacity = 0.35f;

    CircleCollider2D? area;
    SpriteRenderer[]? ghosted;
    // Each ghosted sprite's own opacity: a part drawn see-through (an empty charge bar) comes back as it was.
    float[] opacity = Array.Empty<float>();

    public override bool? ReadyShown => symboleUlt == null ? null : symboleUlt.color == SideColour(isBlue);

    protected override void Created()
    {
        rb = GetComponent<Rigidbody2D>();
        Paint(SideColour(isBlue), symboleUlt);
        area = ObjectEnvoi?.GetComponent<CircleCollider2D>();
    }

    protected override void FixedUpdate()
    {
        OpenStep(rb, ref direction, ref Power, maniment);
        WhileReady(direction, isBlue, symboleUlt);

        if (FirePower(CooldownSteps, Color.black, symboleUlt))
        {
            Play(PowerAbility);
            if (ObjectEnvoi != null)
            {
                ObjectEnvoi.transform.SetPositionAndRotation(transform.position, transform.angleDegrees);
                ObjectEnvoi.SetActive(true);
            }
            if (area != null) area.radius = AreaStartRadius;
            Ghost();
        }

        if (Cooldown > AreaUntil && ObjectEnvoi is { activeSelf: true })
        {
            // The radius passes zero before the shrinking ends: the area is then switched off.
            if (area != null)
            {
                float r = area.radius - AreaShrinkPerStep;
                if (r > 0) area.radius = r;
                else ObjectEnvoi.SetActive(false);
            }
            ObjectEnvoi.transform.position = transform.position;
        }

        if (Cooldown == GhostEndsAt) Unghost();
    }

    /// The fighter's sprites, weapons apart, fade to `GhostOpacity` and their objects go out of play.
    void Ghost()
    {
        if (PlayerParent == null) return;
        ghosted = PlayerParent.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (opacity.Length < ghosted.Length) opacity = new float[ghosted.Length];
        for (int i = 0; i < ghosted.Length; i++)
        {
            var r = ghosted[i];
            opacity[i] = r.color.a;
            if (r.gameObject.tag == Tags.Weapon) continue;
            r.color = r.color.WithAlpha(GhostOpacity * r.color.a);
            r.gameObject.layer = FightLayers.OutOfPlay;
        }
    }

    /// The same sprites come back as they were, on their side's body layer (the blue one for both humans of a
    /// two-player survival run).
    void Unghost()
    {
        if (ghosted == null) return;
        int layer = !PlayerOneOrTwo || (gManag?.TwoPlayerSurvival ?? false) ? FightLayers.BlueBody : FightLayers.RedBody;
        for (int i = 0; i < ghosted.Length; i++)
        {
            var r = ghosted[i];
            if (r.gameObject.tag == Tags.Weapon) continue;
            r.color = r.color.WithAlpha(opacity[i]);
            r.gameObject.layer = layer;
        }
        ghosted = null;
    }
}

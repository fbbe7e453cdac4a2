// An electric field: a stickman whose part enters it goes transparent (every collider under its root switched off)
// and stiff (every body's rotation frozen), and drops through the arena. So that the fall still ends the fight, the
// field gives back the touch of each part that falls below `RingOutTop` or passes the side bounds, where only the
// ring-out zones can meet it.
// A stiff stickman has no hold either: its arm is kept stunned while it falls, or the hand it still steers would
// hang it in the air for seconds over the floor it can no longer stand on.
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Arenas;

public sealed class electricity : Component, IArenaHazard
{
    /// The stickman last caught.
    public GameObject? ParentStick;
    public AudioSource? source;
    public AudioClip? PowerAbility1;
    /// Below this height a caught part touches again: the top of the ring-out floor. Units: world units.
    public float RingOutTop = ArenaBoundary.BottomTop;
    /// Left of `RingOutLeft` or right of `RingOutRight` a caught part touches again too: a stickman thrown through
    /// the field sideways meets the side zones, not empty sky. Units: world units.
    public float RingOutLeft = -ArenaBoundary.SideInner, RingOutRight = ArenaBoundary.SideInner;

    public const string TransparentMessage = "transparent";

    /// Stickmen caught.
    public int Fired { get; private set; }

    /// The arm stun kept on a caught stickman's steering while any part of it is still switched off: above 1
    /// after the steering's own decay, so the hand is left to physics.
    public const float ArmHeld = 3f;

    // The colliders this field switched off, until they fall out of the arena.
    readonly List<Collider2D> switchedOff = new();
    // The steering of each stickman caught, with the colliders of it still off.
    readonly List<PlayerDirection> held = new();

    protected override void Awake()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        for (int i = switchedOff.Count - 1; i >= 0; i--)
        {
            var c = switchedOff[i];
            if (c.enabled) { switchedOff.RemoveAt(i); continue; }
            var at = c.transform.position;
            if (at.Y >= RingOutTop && at.X >= RingOutLeft && at.X <= RingOutRight) continue;
            c.enabled = true;
            switchedOff.RemoveAt(i);
        }
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var steering = held[i];
            if (!StillOff(steering.transform.parent)) { held.RemoveAt(i); continue; }
            steering.stunBras = MathF.Max(steering.stunBras, ArmHeld);
        }
    }

    bool StillOff(Transform? stick)
    {
        for (int i = 0; i < switchedOff.Count; i++)
            if (switchedOff[i].transform.parent == stick) return true;
        return false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only a stickman's parts are caught: the arena pieces the field stands against are no stickman. Several
        // parts entering on one step are one catch: the first switched the others off.
        if (!IsStickmanPart(other.gameObject.layer) || !other.enabled) return;
        var stick = other.transform.parent?.gameObject;
        if (stick is null) return;
        ParentStick = stick;
        Fired++;
        bool spared = other.GetComponent<teleportable>() != null;
        foreach (var c in stick.GetComponentsInChildren<Collider2D>())
        {
            if (spared || !c.enabled) continue;
            c.enabled = false;
            switchedOff.Add(c);
        }
        Debug.Info(TransparentMessage);
        if (!spared)
            foreach (var steering in stick.GetComponentsInChildren<PlayerDirection>())
            {
                steering.stunBras = MathF.Max(steering.stunBras, ArmHeld);
                if (!held.Contains(steering)) held.Add(steering);
            }
        foreach (var rb in stick.GetComponentsInChildren<Rigidbody2D>())
        {
            if (rb.GetComponent<teleportable>() != null) continue;
            if (rb.GetComponent<Pied>() is { } foot) foot.haut = false;
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        }
        // One zap for the whole stickman, not one per body at once.
        if (PowerAbility1 != null) source?.PlayOneShot(PowerAbility1);
    }

    static bool IsStickmanPart(int layer) => layer is FightLayers.BlueBody or FightLayers.RedBody or FightLayers.BlueWeapon or FightLayers.RedWeapon
        or FightLayers.BluePower or FightLayers.RedPower or FightLayers.OutOfPlay;
}

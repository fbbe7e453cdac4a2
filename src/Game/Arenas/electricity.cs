// An electric field: a stickman whose part enters it goes transparent (every collider under its root switched off)
// and stiff (every body's rotation frozen), and drops through the arena. So that the fall still ends the fight, the
// field gives back the touch of each part that falls below `RingOutTop`, where only the ring-out floor can meet it.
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

    public const string TransparentMessage = "transparent";

    /// Stickmen caught.
    public int Fired { get; private set; }

    // The colliders this field switched off, until they fall out of the arena.
    readonly List<Collider2D> switchedOff = new();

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
            if (c.transform.position.Y >= RingOutTop) continue;
            c.enabled = true;
            switchedOff.RemoveAt(i);
        }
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

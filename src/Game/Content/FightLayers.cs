// The fight scene's layer-collision table in one place: which of the fight's layers collide and why. Pairs
// not listed collide (the engine's default). A fight scene carries one of these, which applies the table when it is
// created (every scene load starts from the default matrix); later weapons add rows.
using System.Collections.Immutable;
using Limbclash.Engine;

namespace Limbclash.Content;

public sealed class FightLayers : Component
{
    /// Ring-out zones and most arena objects stand on the default layer.
    public const int Default = 0;
    public const int BlueBody = 8, BlueWeapon = 9, Ground = 10, RedBody = 11, RedWeapon = 12, Props = 16;
    /// Weapon parts in a power state (the axe during its slam, the boots), blue and red.
    public const int BluePower = 18, RedPower = 19;
    /// Parts taken out of play: a ghost-dashing fighter, a boomerang after a hit, piled-up survival enemies.
    public const int OutOfPlay = 20;
    /// The area round a portal that carries what enters it: it meets only fighters and shots.
    public const int PortalMouth = 21;
    /// On-screen tap targets in the world (the survival end's buttons): found by a point test, met by nothing.
    public const int Buttons = 5;
    /// A survival jump pad's settling area: it looks only for the ground it was dropped into.
    public const int PadArea = 25;
    /// Knock-back fields round weapon heads, blue and red: each meets only the other fighter's body.
    public const int BlueField = 22, RedField = 23;
    /// A small tag on each swinging weapon head that carries the portal marker: only portals meet it.
    public const int HeadTag = 24;

    public readonly record struct Rule(int A, int B, bool Collide, string Why);

    public static readonly ImmutableArray<Rule> Rules =
    [
        // A fighter and its own weapon
        new(BlueBody, BlueBody, false, "no part of a fighter touches another part of it: legs that collide hardly step; the shield bubble lies on this layer, so it never pushes its own fighter"),
        new(RedBody, RedBody, false, "the same for the red fighter and its bubble"),
        new(BlueBody, BlueWeapon, false, "a weapon hangs from its own fighter's hand: it would strike and tangle its own body"),
        new(RedBody, RedWeapon, false, "the same for the red fighter"),
        new(BlueBody, BluePower, false, "a weapon in a power state still belongs to its fighter"),
        new(RedBody, RedPower, false, "the same for the red fighter"),
        new(BlueWeapon, BluePower, false, "one side's two weapon layers are parts of one weapon"),
        new(RedWeapon, RedPower, false, "the same for the red weapon"),

        // The two fighters
        new(BlueBody, RedBody, true, "fighters shove each other, and a raised bubble holds the other fighter off"),
        new(BlueWeapon, RedWeapon, true, "the two weapons clash: knockback and arm stun"),
        new(BlueWeapon, RedBody, true, "the blue weapon strikes the red fighter"),
        new(RedWeapon, BlueBody, true, "the red weapon strikes the blue fighter"),
        new(BluePower, RedBody, true, "a power strikes like the weapon it comes from"),
        new(RedPower, BlueBody, true, "the same for the red power"),
        new(BluePower, RedWeapon, true, "a power can be parried"),
        new(RedPower, BlueWeapon, true, "the same for the red power"),
        new(BluePower, RedPower, true, "two powers clash"),

        // Out of play
        new(OutOfPlay, BlueBody, false, "a part out of play passes through fighters"),
        new(OutOfPlay, RedBody, false, "the same for the red fighter"),
        new(OutOfPlay, BlueWeapon, false, "and through weapons"),
        new(OutOfPlay, RedWeapon, false, "the same for the red weapon"),
        new(OutOfPlay, BluePower, false, "and through weapons in a power state"),
        new(OutOfPlay, RedPower, false, "the same for the red power"),
        new(OutOfPlay, OutOfPlay, false, "two parts out of play ignore each other, like a fighter's own parts"),
        new(OutOfPlay, Ground, true, "a part out of play still stands on the ground instead of falling out of the arena"),
        new(OutOfPlay, Props, true, "props are part of the arena, like the ground"),
        new(OutOfPlay, Default, true, "ring-out zones still see parts out of play, so a ghost can ring out"),

        // Shots and portals
        new(BluePower, BluePower, false, "one side's shots leave together (the gun's triple shot) and pass through each other"),
        new(RedPower, RedPower, false, "the same for the red shots"),
        new(PortalMouth, BlueBody, true, "a portal carries fighters"),
        new(PortalMouth, RedBody, true, "the same for the red fighter"),
        new(PortalMouth, BluePower, true, "and the shots and bombs marked for it"),
        new(PortalMouth, RedPower, true, "the same for the red side's"),
        new(PortalMouth, Default, false, "a portal's mouth meets nothing else: every pair it meets costs a test each step"),
        new(PortalMouth, BlueWeapon, false, "weapons are carried with their fighter, not by themselves"),
        new(PortalMouth, RedWeapon, false, "the same for the red weapon"),
        new(PortalMouth, Ground, false, "a portal rests on the ground; the ground is not carried"),
        new(PortalMouth, Props, false, "nor are props"),
        new(PortalMouth, OutOfPlay, false, "nor parts out of play, the portals' own bodies among them"),
        new(PortalMouth, PortalMouth, false, "two portals do not carry each other"),

        // Tap targets
        new(Buttons, Default, false, "a button on the screen is only tapped: it meets nothing in the world"),
        new(Buttons, BlueBody, false, "fighters pass behind the buttons"),
        new(Buttons, RedBody, false, "the same for the red side and the survival stickmen"),
        new(Buttons, BlueWeapon, false, "and so do weapons"),
        new(Buttons, RedWeapon, false, "the same for the red weapon"),
        new(Buttons, Ground, false, "the course passes behind the buttons as the camera moves"),
        new(Buttons, Props, false, "and props"),
        new(Buttons, BluePower, false, "and shots"),
        new(Buttons, RedPower, false, "the same for the red shots"),
        new(Buttons, OutOfPlay, false, "and parts out of play"),
        new(Buttons, PortalMouth, false, "and portals"),
        new(Buttons, Buttons, false, "two buttons side by side ignore each other"),
        new(Buttons, BlueField, false, "and the weapon heads' fields"),
        new(Buttons, RedField, false, "the same for the red fields"),
        new(Buttons, HeadTag, false, "and the heads' portal tags"),

        // Jump pads' settling areas: a trigger that met the figures walking over it would be tested against each
        // of their parts in every step
        new(PadArea, Ground, true, "a pad climbs out of the ground it was dropped into"),
        new(PadArea, Default, false, "it looks for nothing else"),
        new(PadArea, Buttons, false, "nor this"),
        new(PadArea, BlueBody, false, "nor this: the pad's plate throws the fighters"),
        new(PadArea, RedBody, false, "nor this"),
        new(PadArea, BlueWeapon, false, "nor this"),
        new(PadArea, RedWeapon, false, "nor this"),
        new(PadArea, Props, false, "nor its own plate"),
        new(PadArea, BluePower, false, "nor this"),
        new(PadArea, RedPower, false, "nor this"),
        new(PadArea, OutOfPlay, false, "nor this"),
        new(PadArea, PortalMouth, false, "nor this"),
        new(PadArea, BlueField, false, "nor this"),
        new(PadArea, RedField, false, "nor this"),
        new(PadArea, HeadTag, false, "nor this"),
        new(PadArea, PadArea, false, "nor another pad's area"),
        // Knock-back fields
        new(BlueField, RedBody, true, "a blue head's field shoves the red fighter"),
        new(RedField, BlueBody, true, "a red head's field shoves the blue fighter"),
        new(BlueField, BlueBody, false, "a field never shoves its own fighter, and every pair it meets costs a test each step"),
        new(RedField, RedBody, false, "the same for the red field"),
        new(BlueField, Default, false, "nor the arena's zones"),
        new(RedField, Default, false, "the same for the red field"),
        new(BlueField, BlueWeapon, false, "nor weapons"),
        new(RedField, BlueWeapon, false, "the same for the red field"),
        new(BlueField, RedWeapon, false, "nor the other weapon"),
        new(RedField, RedWeapon, false, "the same for the red field"),
        new(BlueField, Ground, false, "nor the ground"),
        new(RedField, Ground, false, "the same for the red field"),
        new(BlueField, Props, false, "nor props"),
        new(RedField, Props, false, "the same for the red field"),
        new(BlueField, BluePower, false, "nor powers"),
        new(RedField, BluePower, false, "the same for the red field"),
        new(BlueField, RedPower, false, "nor the other side's powers"),
        new(RedField, RedPower, false, "the same for the red field"),
        new(BlueField, OutOfPlay, false, "nor parts out of play"),
        new(RedField, OutOfPlay, false, "the same for the red field"),
        new(BlueField, PortalMouth, false, "nor portals"),
        new(RedField, PortalMouth, false, "the same for the red field"),
        new(BlueField, BlueField, false, "two fields meet nothing of each other"),
        new(RedField, RedField, false, "the same for the red fields"),
        new(BlueField, RedField, false, "nor the other side's fields"),

        // Portal tags on weapon heads
        new(HeadTag, PortalMouth, true, "a portal carries a weapon head by its tag"),
        new(HeadTag, Default, false, "a head's tag meets nothing but portals: every pair it meets costs a test each step"),
        new(HeadTag, BlueBody, false, "nor this"),
        new(HeadTag, BlueWeapon, false, "nor this"),
        new(HeadTag, Ground, false, "nor this"),
        new(HeadTag, RedBody, false, "nor this"),
        new(HeadTag, RedWeapon, false, "nor this"),
        new(HeadTag, Props, false, "nor this"),
        new(HeadTag, BluePower, false, "nor this"),
        new(HeadTag, RedPower, false, "nor this"),
        new(HeadTag, OutOfPlay, false, "nor this"),
        new(HeadTag, BlueField, false, "nor this"),
        new(HeadTag, RedField, false, "nor this"),
        new(HeadTag, HeadTag, false, "nor this"),
    ];

    protected override void Awake() => Apply(Physics2D);

    /// Sets every pair of the table on `physics`; the other pairs keep what they had.
    public static void Apply(PhysicsWorld physics)
    {
        foreach (var r in Rules) physics.IgnoreLayerCollision(r.A, r.B, !r.Collide);
    }
}

using Limbclash.Content;
using Limbclash.Content.Weapons;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.Weapons;

/// Every weapon the game builds, armed on the practice ground through the same builders as a fight: what each
/// side's weapon is joined to, strikes and plays must be the side's own.
[Collection(GameStateCollection.Name)]
public class WeaponWiringTests
{
    public static TheoryData<int> BuiltWeapons()
    {
        var data = new TheoryData<int>();
        foreach (var i in WeaponKits.BuiltIndices.Order()) data.Add(i);
        return data;
    }

    sealed record Armed(GameRuntime Runtime, WeaponsContent.Kit Kit);

    static Armed Arm(int index)
    {
        WeaponsContent.Kit? kit = null;
        var scene = new SceneDefinition("practice", s => kit = PracticeScene.Build(s, onePlayer: false, index));
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1, Scenes = new[] { scene }, ThrowOnCallbackError = true });
        rt.scenes.LoadNow(scene.Name);
        rt.Step();
        return new Armed(rt, kit!);
    }

    /// The objects the roster switched on for `index` on one side, and everything under them.
    static GameObject[] Objects(weaponChoose roster, int index, bool red)
    {
        var entry = WeaponRoster.Entries[index];
        var own = (red ? entry.Red(roster) : entry.Blue(roster)).Where(o => o != null).Select(o => o!).ToArray();
        var extras = (red ? entry.RedExtra?.Invoke(roster) : entry.BlueExtra?.Invoke(roster)) ?? Array.Empty<GameObject?>();
        return own.Concat(extras.Where(o => o != null).Select(o => o!)).ToArray();
    }

    [Theory]
    [MemberData(nameof(BuiltWeapons))]
    public void Each_side_strikes_the_other_fighter_and_answers_its_own_stick(int index)
    {
        var armed = Arm(index);
        foreach (var side in new[] { armed.Kit.Blue, armed.Kit.Red })
        {
            var objects = Objects(armed.Kit.Roster, index, side.IsRed);
            Assert.NotEmpty(objects);
            var what = $"weapon {index}, {(side.IsRed ? "red" : "blue")}";
            var tree = objects.SelectMany(o => o.SelfAndDescendants()).ToArray();

            // The weapon's own objects are switched on, tagged as weapons, on the side's weapon layers.
            foreach (var o in Objects(armed.Kit.Roster, index, side.IsRed).Take(WeaponRoster.Entries[index].Blue(armed.Kit.Roster).Length))
            {
                Assert.True(o.activeInHierarchy, $"{what}: '{o.name}' is not switched on");
                Assert.Equal(Tags.Weapon, o.tag);
                Assert.Contains(o.layer, new[] { side.Layer, side.PowerLayer });
            }

            var controllers = tree.SelectMany(o => o.GetComponents<WeaponController>()).ToArray();
            // A lightsaber's second saber is a copy of the weapon that only plays its sound.
            var c = Assert.Single(controllers, w => w is not lightsab { MainSabre: false });
            Assert.Equal(side.IsRed, c.PlayerOneOrTwo);
            Assert.Same(side.Own.Left, c.leftJoystick);
            Assert.Same(side.Own.Right, c.rightJoystick);
            Assert.NotNull(c.source);
            Assert.NotNull(c.SkinChoose);
            Assert.NotNull(c.PowerAbility);
            Assert.Same(side.Own.Steering, c.DirPlayer);

            var hits = tree.SelectMany(o => o.GetComponents<CollisionWeapon>()).ToArray();
            Assert.NotEmpty(hits);
            foreach (var h in hits)
            {
                Assert.Same(side.OpponentBar, h.AutreJoueur);
                Assert.Same(side.Opponent.Torso, h.CorpsDeAutreStick);
                Assert.Same(side.Own.Hand.gameObject, h.PlayerBout);
                Assert.Equal((side.IsBlue, side.IsRed), (h.BlueObject, h.RedObject));
                Assert.True(h.DAMAGE > 0, $"{what}: '{h.gameObject.name}' does no damage");
                Assert.All(new[] { h.CoupArme, h.CoupArme2, h.CoupArme3, h.CoupStickman1, h.CoupStickman2, h.CoupStickman3 }, Assert.NotNull);
                Assert.NotNull(h.collision);
                // A striking part must not pass through a thin limb between two steps.
                var body = h.GetComponent<Rigidbody2D>() ?? h.GetComponentInParent<Rigidbody2D>();
                Assert.True(body is { isBullet: true }, $"{what}: '{h.gameObject.name}' does not sweep");
            }

            // Held in the fighter's own hand (or joined to its own arm), within sane limits.
            var joints = tree.SelectMany(o => o.GetComponents<HingeJoint2D>()).ToArray();
            var ownBodies = side.Own.Root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true).ToHashSet();
            // Worn weapons (the boots) are parts of the fighter's own bodies instead.
            bool worn = objects.All(o => o.transform.parent?.gameObject.GetComponent<Rigidbody2D>() is { } part && ownBodies.Contains(part));
            // A head on a cord (the flail's ball) is held by the cord's pull to the fighter's own hand.
            bool corded = tree.SelectMany(o => o.GetComponents<CordPull>()).Any(cord => cord.arm?.gameObject.GetComponent<Rigidbody2D>() is { } arm && ownBodies.Contains(arm));
            Assert.True(worn || corded || joints.Any(j => j.connectedBody != null && ownBodies.Contains(j.connectedBody)), $"{what}: not held by its own fighter");
            foreach (var j in joints.Where(j => j.useLimits))
                Assert.InRange(j.limits.max - j.limits.min, 0.1f, 360f);

            if (c is SwordFamily sword)
            {
                Assert.Equal(side.Own.Legs.Select(l => l.GetComponent<Jambe>()), new[] { sword.Jambecode1, sword.Jambecode2 });
                Assert.NotNull(sword.rbSword);
                Assert.NotNull(sword.SwordCharge);
                Assert.NotNull(sword.Gaz);
            }
        }
    }

    [Fact]
    public void The_sword_turns_at_most_its_wrist_limit_in_the_hand()
    {
        var armed = Arm(1);
        var grip = armed.Kit.Roster.Sword1!.GetComponent<HingeJoint2D>()!;
        Assert.True(grip.useLimits);
        Assert.Equal((-WeaponsTuning.SwordWristLimit, WeaponsTuning.SwordWristLimit), (grip.limits.min, grip.limits.max));
        Assert.Same(armed.Kit.Blue.Own.Hand, grip.connectedBody);
    }

    [Fact]
    public void A_fight_holds_only_the_weapons_its_roster_arms()
    {
        var armed = Arm(1);
        var controllers = armed.Runtime.FindObjectsOfType<WeaponController>(includeInactive: true);
        Assert.Equal(2, controllers.Length);
        Assert.DoesNotContain(armed.Runtime.FindObjectsOfType<Effacable>(includeInactive: true), e => !e.gameObject.activeInHierarchy);
    }
}

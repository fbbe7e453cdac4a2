// The arena hazards driven through real contacts in a bare scene: the mine's fuse, the crate's greying and break,
// the crumbling slab, the bumper's flash, the electric field and stinger, the mountain seed, the meteor shower and
// block dropper with their fixed pools, the station's lights and the countdown bomb's blasts.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;

namespace Limbclash.Game.Tests.ArenaTemplates;

/// <summary>
/// Every test builds its own HazardWorld, catching the pieces it needs in nullable locals that the
/// build callback fills before Start returns. Contacts are then made by throwing a body, giving a
/// stickman a velocity or setting a position, and the result is read from the hazard's public
/// state, often its Fired counter. Time passes only through Step, at 0.02 s a step, so 50 steps are
/// one second and a body at speed 10 moves 0.2 units a step.
/// </summary>
public class HazardTests
{
    static readonly Vector2 Origin = Vector2.Zero;

    // ---- mine ----

    static (HazardWorld w, Trap trap, GameObject blast) Mine()
    {
        Trap? trap = null;
        GameObject? blast = null;
        var w = HazardWorld.Start(s =>
        {
            // The box is 0.4 high and centred on the origin, so its top face lies at y = 0.2,
            // where the fuse test aims its throw.
            var mine = HazardWorld.Box(s, "Mine", Origin, new Vector2(1, 0.4f), FightLayers.Props);
            var plate = new GameObject("plate").Under(mine);
            plate.AddComponent<SpriteRenderer>();
            trap = mine.AddComponent<Trap>();
            trap.piege = plate;
            trap.PowerAbility = new AudioClip("arm", SoundRecipes.Arm);
            // Parked at (20, 20) and switched off, so finding it active at the origin later proves
            // that the mine both moved it and switched it on.
            blast = s.Create("blast").At(20, 20);
            blast.SetActive(false);
            trap.Explose = blast;
        });
        return (w, trap!, blast!);
    }

    /// <summary>
    /// The weapon row sets both the layer and the tag, so it doesn't tell which of the two arms the
    /// mine. The ground rows show that neither the ground layer nor the ground tag does.
    /// </summary>
    [Theory]
    [InlineData(FightLayers.BlueBody, Tags.Untagged, true)]
    [InlineData(FightLayers.RedBody, Tags.Untagged, true)]
    [InlineData(FightLayers.BlueWeapon, Tags.Weapon, true)]
    [InlineData(FightLayers.Ground, Tags.Untagged, false)]   // the ground alone never arms it
    [InlineData(FightLayers.Ground, Tags.Ground, false)]
    public void A_mine_arms_on_a_body_or_a_weapon_and_blows_three_steps_later(int layer, string tag, bool arms)
    {
        var (w, trap, blast) = Mine();
        var thrown = w.Scene.Create("toucher").At(0, 1.2f);
        thrown.layer = layer;
        thrown.tag = tag;
        var rb = thrown.AddComponent<Rigidbody2D>();
        // At 15 units a second the circle falls 0.3 a step. Its lower edge starts at 1.05 and the
        // mine's top is at 0.2, so they meet after about three steps, which leaves room in the
        // twelve for the three-step fuse.
        rb.velocity = new Vector2(0, -15);
        thrown.AddComponent<CircleCollider2D>().radius = 0.15f;
        int armedAt = -1;
        for (int i = 1; i <= 12 && trap.gameObject.activeSelf; i++)
        {
            w.Step();
            // Only the first armed step is recorded, and the plate's colour and the click are
            // checked in that same step, because any later sound would replace LastVolume.
            if (trap.Etat && armedAt < 0)
            {
                armedAt = i;
                Assert.Equal(HazardTuning.MineArmed, trap.piege!.GetComponent<SpriteRenderer>()!.color);
                Assert.Equal(Trap.ClickVolume, w.Audio.LastVolume);
            }
        }
        // For a toucher that must not arm it, the loop has run all twelve steps, well past the
        // contact, before the mine is found idle and still in place.
        if (!arms)
        {
            Assert.Equal(-1, armedAt);
            Assert.True(trap.gameObject.activeSelf);
            Assert.False(blast.activeSelf);
            return;
        }
        Assert.True(armedAt > 0);
        // Armed during step n's contacts, it counts on steps n+1, n+2, n+3 and is gone after the third.
        Assert.False(trap.gameObject.activeSelf);
        Assert.True(blast.activeSelf);
        Assert.Equal(Vector3.Zero, blast.transform.position);
        Assert.Equal(1, trap.Fired);

        // Switched on again it waits, idle and white.
        trap.gameObject.SetActive(true);
        Assert.False(trap.Etat);
        Assert.Equal(0, trap.timeDisapear);
        Assert.Equal(Color.white, trap.piege!.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void The_fuse_counts_three_fixed_steps_from_the_arming_step()
    {
        var (w, trap, blast) = Mine();
        // The until condition ends the throw on the step that arms the mine, so the steps counted
        // below start right after arming. Without it the throw's remaining steps would use up part
        // of the fuse.
        w.Throw(Origin + new Vector2(0, 0.2f), FightLayers.RedBody, until: () => trap.Etat);
        w.Step(2);
        Assert.True(trap.gameObject.activeSelf);
        Assert.Equal(2, trap.timeDisapear);
        w.Step();
        Assert.False(trap.gameObject.activeSelf);
        Assert.True(blast.activeSelf);
    }

    [Fact]
    public void A_built_mine_blows_the_fighter_that_steps_on_it_away()
    {
        GameObject? root = null;
        var w = HazardWorld.Start(s =>
        {
            root = s.Create("arena");
            // Build returns nothing used here, so the trap is looked up under the root afterwards.
            // Building through HazardPieces checks the mine with its real blast attached, unlike
            // the bare stand made by Mine().
            HazardPieces.Build(root, new HazardPlacement(HazardKind.Mine, 0, 0) { Mirrored = false });
        });
        var trap = root!.GetComponentInChildren<Trap>()!;
        // The stickman stands 0.4 to the right of the mine's centre, so a push away from the
        // centre must give a positive X velocity, as asserted below.
        var stick = HazardWorld.Stickman(w.Scene, "Perso", new Vector2(0.4f, 0.6f), FightLayers.BlueBody);
        var bodies = stick.GetComponentsInChildren<Rigidbody2D>();
        foreach (var rb in bodies) rb.velocity = new Vector2(0, -3);
        for (int i = 0; i < 30 && trap.gameObject.activeSelf; i++) w.Step();
        Assert.False(trap.gameObject.activeSelf);
        // Velocities are read only after the knock-back steps have run, with two to spare. The
        // push must have reached all of the bodies by then, not just the part that touched the
        // mine.
        w.Step(HazardTuning.KnockBackSteps + 2);
        Assert.All(bodies, b => Assert.True(b.velocity.Y > 5 && b.velocity.X > 0, $"{b.name} moves at {b.velocity}"));
        Assert.Equal(1, w.Audio.Plays["explosion"]);
    }

    // ---- destructible block ----

    [Fact]
    public void A_crate_greys_under_weapon_blows_ignores_bodies_and_breaks_on_the_seventeenth()
    {
        BlockDes? block = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Caisse", Origin, new Vector2(1.5f, 1.5f));
            block = go.AddComponent<BlockDes>();
            block.AppBlock = go.AddComponent<SpriteRenderer>();
            block.Block = true;
            block.CoupArme1 = block.CoupArme2 = block.CoupArme3 = new AudioClip("thud", SoundRecipes.Thud);
        });
        // The crate is 1.5 high and centred on the origin, so its top face is at 0.75.
        var top = new Vector2(0, 0.75f);
        w.Throw(top, FightLayers.RedBody);
        Assert.Equal(1f, block!.Hp);

        var volumes = new List<float>();
        // Each weapon blow takes 0.06, and the remaining Hp is also the grey level: after five
        // blows both are 0.7. Sixteen blows leave 0.04, and the seventeenth would take it to
        // -0.02, which is why that one breaks the crate.
        for (int blow = 1; blow <= 16; blow++)
        {
            w.Throw(top, FightLayers.RedWeapon, Tags.Weapon);
            Assert.Equal(1 - 0.06f * blow, block.Hp, 4);
            Assert.Equal(new Color(block.Hp, block.Hp, block.Hp, 1), block.AppBlock!.color);
            volumes.Add(w.Audio.LastVolume);
        }
        Assert.Equal(0.04f, block.Hp, 3);
        // Pairs each volume with the next one, so all 15 neighbouring pairs must fall strictly;
        // two equal volumes in a row would fail.
        Assert.True(volumes.Zip(volumes.Skip(1)).All(p => p.Second < p.First), "each blow sounds quieter");
        Assert.True(block.gameObject.activeSelf);

        w.Throw(top, FightLayers.RedWeapon, Tags.Weapon);
        // The crate is still switched off when Hp and colour are read below, so the reset must
        // happen as it breaks or is switched off, not when it is switched on again.
        Assert.False(block.gameObject.activeSelf);
        // A block that comes back is whole.
        Assert.Equal(1f, block.Hp);
        Assert.Equal(Color.white, block.AppBlock!.color);
    }

    // ---- crumbling block ----

    [Fact]
    public void A_crumbling_slab_shrinks_from_the_first_touch_and_is_gone_272_steps_later_whatever_touches_it_again()
    {
        chutebloc? slab = null;
        var w = HazardWorld.Start(s => slab = HazardWorld.Box(s, "Dalle", Origin, new Vector2(1, 0.2f)).AddComponent<chutebloc>());
        // Five untouched steps show that time alone doesn't start the crumbling. A time of 0 means
        // idle, and the first touch jumps it to StartScale.
        w.Step(5);
        Assert.Equal(0f, slab!.time);
        Assert.Equal(Vector3.One, slab.transform.localScale);

        // The throw's contact comes on its first step; five more steps follow inside the throw.
        w.Throw(new Vector2(0, 0.1f), FightLayers.BlueBody, until: () => slab.time > 0);
        Assert.Equal(chutebloc.StartScale, slab.time);
        int steps = 0;
        // The cap of 400 ends the loop if the slab never goes, so a fault shows up as a wrong step
        // count and not as a hang.
        while (slab.gameObject.activeSelf && steps < 400)
        {
            w.Step();
            steps++;
            if (steps == 100)
            {
                // A second touch while it crumbles changes nothing of the pace.
                float before = slab.time;
                int touchesBefore = slab.Fired;
                // The slab's half height is 0.1 times its current scale, so the aim point follows
                // its shrinking top face. The four steps spent inside the throw are added to
                // steps; leaving them out would make the total 268 instead of 272.
                w.Throw(new Vector2(0, slab.transform.localScale.Y * 0.1f), FightLayers.RedBody, steps: 4);
                steps += 4;
                Assert.Equal(before - 4 * chutebloc.ShrinkPerStep, slab.time, 3);
                Assert.Equal(touchesBefore, slab.Fired);
            }
        }
        Assert.Equal(272, steps);
        // The slab goes once its scale has dropped under GoneBelow but before it reaches zero, and
        // time keeps that last value after the switch-off.
        Assert.True(slab.time > 0 && slab.time < chutebloc.GoneBelow);
        Assert.Equal(1, slab.Fired);
    }

    // ---- bumper ----

    [Fact]
    public void A_bumper_flashes_green_on_a_touch_and_fades_in_18_steps()
    {
        blockrepul? bumper = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Bumper", Origin, new Vector2(2, 1));
            go.AddComponent<SpriteRenderer>();
            bumper = go.AddComponent<blockrepul>();
        });
        // Stops on the step of the touch, so the flash is read at full strength before any fading.
        w.Throw(new Vector2(0, 0.5f), FightLayers.BlueBody, until: () => bumper!.colorIntensity > 0);
        Assert.Equal(1f, bumper!.colorIntensity);
        Assert.Equal(new Color(0, 1, 0), bumper.Bloc!.color);
        var greens = new List<float>();
        for (int i = 0; i < 25; i++)
        {
            w.Step();
            greens.Add(bumper.Bloc.color.g);
        }
        // Counts the falling pairs inside the list, then adds one for the drop from full green to
        // the first entry, which has no pair because the value at the touch isn't in the list. So
        // 17 falling pairs give 18 steps.
        int fading = greens.Zip(greens.Skip(1)).Count(p => p.Second < p.First) + 1;
        Assert.Equal(18, fading);
        // The 25 recorded steps outlast the fade by seven, so this also checks that the green
        // stays at 0.1 and doesn't sink to black. The fall from 1 to 0.1 averages 0.05 a step.
        Assert.Equal(0.1f, greens[^1], 3);
    }

    // ---- electric field ----

    [Fact]
    public void A_field_makes_a_stickman_transparent_and_stiff_sparing_marked_parts_until_it_falls_out()
    {
        electricity? field = null;
        GameObject? stick = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Champ", Origin, new Vector2(1, 3), FightLayers.Props);
            // As a trigger the field reports the overlap without blocking the stickman, which can
            // then fly on through it.
            go.GetComponent<BoxCollider2D>()!.isTrigger = true;
            field = go.AddComponent<electricity>();
            field.PowerAbility1 = new AudioClip("electric", SoundRecipes.Electric);
            field.RingOutTop = -20;
            stick = HazardWorld.Stickman(s, "Perso", new Vector2(-2, 0), FightLayers.BlueBody);
            var foot = stick.transform.GetChild(0).gameObject.AddComponent<Pied>();
            // Set beforehand so that finding it false after the catch shows that the field cleared
            // it.
            foot.haut = true;
            // This extra part carries teleportable, the mark that spares a body the rotation
            // freeze. It doesn't spare its collider, which is switched off like the others.
            var marked = new GameObject("marked").Under(stick).At(0, -0.8f);
            marked.layer = FightLayers.BlueBody;
            marked.AddComponent<Rigidbody2D>().gravityScale = 0;
            marked.AddComponent<CircleCollider2D>().radius = 0.2f;
            marked.AddComponent<teleportable>();
        });
        foreach (var rb in stick!.GetComponentsInChildren<Rigidbody2D>()) rb.velocity = new Vector2(10, 0);
        // Twelve steps at 0.2 carry the stickman 2.4 units, from -2 to 0.4. The field spans -0.5
        // to 0.5, so the parts have entered it.
        w.Step(12);

        Assert.Same(stick, field!.ParentStick);
        Assert.True(w.Runtime.log.Contains(electricity.TransparentMessage));
        Assert.All(stick.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.enabled));
        var bodies = stick.GetComponentsInChildren<Rigidbody2D>();
        Assert.All(bodies.Where(b => b.GetComponent<teleportable>() is null), b => Assert.Equal(RigidbodyConstraints2D.FreezeRotation, b.constraints));
        Assert.Equal(RigidbodyConstraints2D.None, bodies.Single(b => b.GetComponent<teleportable>() != null).constraints);
        Assert.False(stick.GetComponentInChildren<Pied>()!.haut);
        // Several parts belong to the stickman, yet one sound and one count are expected: a catch
        // is taken per stickman, not per part.
        Assert.Equal(1, w.Audio.Plays["electric"]);
        Assert.Equal(1, field.Fired);

        // Fallen below the ring-out floor's top, a part touches again, so the floor can end the fight.
        var head = stick.transform.GetChild(1).gameObject;
        // One unit under RingOutTop, which is -20. Only the head is moved, so the first part's
        // collider staying off below shows that touching is given back part by part and not to the
        // whole stickman.
        head.GetComponent<Rigidbody2D>()!.position = new Vector2(0, -21);
        w.Step(2);
        Assert.True(head.GetComponent<Collider2D>()!.enabled);
        Assert.False(stick.transform.GetChild(0).gameObject.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void A_caught_stickman_cannot_hang_from_its_hand_and_touches_again_past_the_side_bounds()
    {
        GameObject? stick = null;
        PlayerDirection? steering = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Champ", Origin, new Vector2(1, 3), FightLayers.Props);
            go.GetComponent<BoxCollider2D>()!.isTrigger = true;
            var field = go.AddComponent<electricity>();
            // The three bounds lie far from the field, so nothing is given back during the flight
            // that follows. At 0.2 a step, the 40 checked steps cover about 8 units, well short of
            // the right bound at 30.
            field.RingOutTop = -20;
            field.RingOutLeft = -30;
            field.RingOutRight = 30;
            stick = HazardWorld.Stickman(s, "Perso", new Vector2(-2, 0), FightLayers.BlueBody);
            steering = stick.transform.GetChild(0).gameObject.AddComponent<PlayerDirection>();
        });
        foreach (var rb in stick!.GetComponentsInChildren<Rigidbody2D>()) rb.velocity = new Vector2(10, 0);
        w.Step(12);
        Assert.All(stick.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.enabled));
        // Held stunned step after step, not by one blow that decays: the hand is left to physics all the way down.
        for (int i = 0; i < 40; i++)
        {
            w.Step();
            Assert.True(steering!.stunBras > 1, $"step {i}: the caught stickman steers its hand again");
        }

        // Thrown on through the field, past the side bound: its parts touch again, so the side zone can catch it.
        foreach (var rb in stick.GetComponentsInChildren<Rigidbody2D>()) rb.position = new Vector2(31, rb.position.Y);
        w.Step(2);
        Assert.All(stick.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.enabled));
        // Given back, the arm is no longer held.
        w.Step(12);
        // The stun isn't cleared at the moment of release: once the field stops renewing it, it
        // has 12 more steps to run down to 1 or less, the range in which the hand can be steered.
        Assert.True(steering!.stunBras <= 1);
    }

    [Fact]
    public void A_field_leaves_arena_pieces_that_stand_against_it_alone()
    {
        GameObject? floor = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Champ", Origin, new Vector2(1, 3), FightLayers.Props);
            go.GetComponent<BoxCollider2D>()!.isTrigger = true;
            go.AddComponent<electricity>();
            var arena = s.Create("Map15");
            // The slab's top is at -1.4 and the field's lower edge at -1.5, so they overlap by 0.1
            // from the start. Without that overlap the test would pass with no contact at all.
            floor = HazardWorld.Box(s, "Sol", new Vector2(0, -2), new Vector2(6, 1.2f));
            floor.transform.SetParent(arena.transform);
        });
        w.Step(5);
        Assert.True(floor!.GetComponent<BoxCollider2D>()!.enabled);
    }

    // ---- stinger ----

    static (HazardWorld w, disemblr sting, GameObject stick) Stinger(int stingerLayer, int stickLayer)
    {
        // The bolt is a trigger half a unit wide at the origin, with the stickman two units to its
        // left and at rest. The tests decide how the two meet: by giving the stickman speed, or by
        // moving the bolt.
        disemblr? sting = null;
        GameObject? stick = null;
        var w = HazardWorld.Start(s =>
        {
            var go = HazardWorld.Box(s, "Eclair", Origin, new Vector2(0.5f, 2), stingerLayer);
            go.GetComponent<BoxCollider2D>()!.isTrigger = true;
            sting = go.AddComponent<disemblr>();
            var effect = new GameObject("effet").Under(go);
            effect.SetActive(false);
            sting.EffetLier = effect;
            stick = HazardWorld.Stickman(s, "Perso", new Vector2(-2, 0), stickLayer);
        });
        return (w, sting!, stick!);
    }

    /// <summary>
    /// A strike needs a weapon layer on the bolt and the other side's body layer on the stickman.
    /// Contact between the two layers is switched on explicitly in the test, so in the false rows
    /// the refusal comes from the stinger itself and not from a filtered collision.
    /// </summary>
    [Theory]
    [InlineData(FightLayers.BlueWeapon, FightLayers.RedBody, true)]
    [InlineData(FightLayers.RedWeapon, FightLayers.BlueBody, true)]
    [InlineData(FightLayers.BlueWeapon, FightLayers.BlueBody, false)]   // never its own side
    [InlineData(FightLayers.RedWeapon, FightLayers.RedBody, false)]
    [InlineData(FightLayers.Props, FightLayers.RedBody, false)]
    public void A_stinger_stiffens_a_stickman_of_the_other_side_for_a_second_and_a_half(int stingerLayer, int stickLayer, bool stiffens)
    {
        var (w, sting, stick) = Stinger(stingerLayer, stickLayer);
        // The blue side's own layers never meet: only the sides' opposite pairs come near each other.
        w.Runtime.physics.IgnoreLayerCollision(stingerLayer, stickLayer, false);
        var bodies = stick.GetComponentsInChildren<Rigidbody2D>();
        // Gives one body a constraint of its own before the strike, so the test can tell adding
        // and removing the rotation freeze from overwriting the whole value.
        bodies[0].constraints = RigidbodyConstraints2D.FreezePositionX;
        foreach (var rb in bodies) rb.velocity = new Vector2(10, 0);
        int strike = 0;
        // Thirty steps move a free body six units, from -2 to 4, so a stickman that isn't struck
        // has passed right through the bolt before the loop gives up.
        while (!sting.Eletric && strike < 30) { w.Step(); strike++; }
        foreach (var rb in bodies) rb.velocity = Vector2.Zero;
        if (!stiffens)
        {
            Assert.False(sting.Eletric);
            // Masks out the rotation bit alone, because the first body still holds its own X
            // freeze and would fail a comparison with None.
            Assert.All(bodies, b => Assert.Equal(0, (int)(b.constraints & RigidbodyConstraints2D.FreezeRotation)));
            return;
        }
        Assert.True(sting.Eletric);
        Assert.True(sting.EffetLier!.activeSelf);
        // The freeze is added to what a body already had.
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation, bodies[0].constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, bodies[1].constraints);
        Assert.Equal(1, sting.Fired);

        // 1.5 s is 75 steps from the strike.
        w.Step(74);
        Assert.True(sting.Eletric);
        w.Step(1);
        Assert.False(sting.Eletric);
        // Each body goes back to what it had before the strike: the first to its X freeze, the
        // second to nothing.
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, bodies[0].constraints);
        Assert.Equal(RigidbodyConstraints2D.None, bodies[1].constraints);
    }

    [Fact]
    public void A_stinger_does_nothing_while_a_stiffening_is_in_progress_and_spares_a_body_held_in_place()
    {
        var (w, sting, stick) = Stinger(FightLayers.BlueWeapon, FightLayers.RedBody);
        var bodies = stick.GetComponentsInChildren<Rigidbody2D>();
        foreach (var rb in bodies) rb.velocity = new Vector2(10, 0);
        w.Step(10);
        Assert.True(sting.Eletric);
        var other = HazardWorld.Stickman(w.Scene, "Perso 2", new Vector2(-2, 3), FightLayers.RedBody);
        // Ten steps at this velocity move it by (2, -3), from (-2, 3) to the origin, so the second
        // stickman does reach the bolt while the first is still stiff. ParentStick and Fired must
        // not change.
        foreach (var rb in other.GetComponentsInChildren<Rigidbody2D>()) rb.velocity = new Vector2(10, -15);
        w.Step(10);
        Assert.Same(stick, sting.ParentStick);
        Assert.Equal(1, sting.Fired);

        // A body frozen in place meanwhile keeps its hold when the stiffening ends.
        bodies[1].constraints = RigidbodyConstraints2D.FreezePosition;
        // The strike fell within the first ten steps, so these 70 and the ten of the second
        // stickman add up to at least 80 since then, past the 75 that the stiffening lasts.
        w.Step(70);
        Assert.False(sting.Eletric);
        // The hold replaced the rotation freeze in mid-stiffening. Putting back the value from
        // before the strike would set None here and let go of a body that something else is
        // holding.
        Assert.Equal(RigidbodyConstraints2D.FreezePosition, bodies[1].constraints);
        Assert.Equal(RigidbodyConstraints2D.None, bodies[0].constraints);
    }

    // The storm cloud's bolt is placed, not pushed: it comes down on a stickman standing under a shield bubble of
    // the given scale (0: none raised; 1 covers the body only; 6 the whole stickman).
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(6f, false)]
    public void A_stinger_placed_onto_a_stickman_strikes_it_unless_a_raised_shield_covers_the_part_it_meets(float bubbleScale, bool stiffens)
    {
        var (w, sting, stick) = Stinger(FightLayers.BlueWeapon, FightLayers.RedBody);
        // As in a fight, a bubble never pushes its own fighter.
        w.Runtime.physics.IgnoreLayerCollision(FightLayers.RedBody, FightLayers.RedBody, true);
        if (bubbleScale > 0)
        {
            // The bubble hangs under the stickman and has a radius of half its scale: 0.5 units
            // for scale 1 and 3 units for scale 6. The bolt reaches one unit below its centre, so
            // it meets the large bubble at about y = 4.
            var shield = new GameObject("Bouclier d").Under(stick).At(0, 0);
            shield.layer = FightLayers.RedBody;
            shield.transform.localScale = new Vector3(bubbleScale, bubbleScale, 1);
            shield.AddComponent<CircleCollider2D>().radius = 0.5f;
            var bubble = shield.AddComponent<BouclierAbility>();
            bubble.sizeMax = bubbleScale;
        }
        // Down from well above the head to the body, a quarter unit a step.
        for (float y = 6; y >= 0 && !sting.Eletric; y -= 0.25f)
        {
            sting.transform.position = new Vector3(-2, y, 0);
            w.Step();
        }
        // When the shield holds, Eletric stays false and the loop runs down to y = 0, with the
        // bolt deep inside the bubble. So a first block isn't enough: the bolt must not strike on
        // any later step either.
        Assert.Equal(stiffens, sting.Eletric);
        Assert.Equal(stiffens ? 1 : 0, sting.Fired);
        // Tested as more than zero because the number of blocked contacts isn't fixed by the test,
        // whereas a strike is counted exactly once.
        Assert.Equal(!stiffens, sting.Blocked > 0);
        Assert.True(sting.EffetLier!.activeSelf, "a strike, or the bolt breaking on the bubble, is seen");
        Assert.All(stick.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(stiffens, (b.constraints & RigidbodyConstraints2D.FreezeRotation) != 0));
    }

    // ---- mountain ----

    [Fact]
    public void A_touched_seed_raises_its_mountain_which_grows_to_its_settled_size()
    {
        MontagneApp? seed = null;
        GameObject? mountain = null, solid = null;
        var w = HazardWorld.Start(s =>
        {
            // The mountain and its solid twin wait switched off at (9, 9), away from the seed at
            // (2, 0), so their later positions can only come from the seed.
            mountain = s.Create("Montagne").At(9, 9);
            var m = mountain.AddComponent<Montagne>();
            m.Maxtaille = 0.45f;
            m.rationGrossi = 8;
            m.rationTaille = 0.8f;
            mountain.SetActive(false);
            solid = s.Create("Montagne solide").At(9, 9);
            solid.transform.angleDegrees = 0;
            solid.SetActive(false);
            var go = s.Create("Graine").At(2, 0);
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            seed = go.AddComponent<MontagneApp>();
            seed.Montagne = mountain;
            seed.MontagneCollision = solid;
        });
        // The mountain is tilted by 15 degrees while the solid twin stays at 0, so the twin's 15
        // after the touch shows that the seed passes the angle on.
        mountain!.transform.angleDegrees = 15;
        w.Throw(new Vector2(2, 0.3f), FightLayers.BlueBody, until: () => !seed!.gameObject.activeSelf);
        Assert.True(mountain.activeSelf && solid!.activeSelf);
        Assert.Equal(new Vector3(2, 0, 0), mountain.transform.position);
        Assert.Equal(new Vector3(2, 0, 0), solid.transform.position);
        Assert.Equal(15, solid.transform.angleDegrees, 3);

        w.Step(200);
        var m = mountain.GetComponent<Montagne>()!;
        // The settled size is Maxtaille times rationGrossi, 0.45 × 8 = 3.6, and the drawn scale is
        // that divided by rationTaille, 3.6 / 0.8 = 4.5. The 200 steps give the growth four
        // seconds to finish.
        Assert.Equal(0.45f * 8, m.taille, 2);
        Assert.Equal(m.taille / 0.8f, mountain.transform.localScale.X, 1);
        Assert.Equal(1, seed!.Fired);
    }

    // ---- pools: meteors and dropped blocks ----

    [Fact]
    public void A_meteor_shower_drops_from_height_40_every_interval_and_skips_a_drop_while_every_copy_is_out()
    {
        MeteoreApparition? shower = null;
        var w = HazardWorld.Start(s =>
        {
            // Placed at x = 3 and not at 0, so the checks can tell a drop range relative to the
            // shower from one relative to the world: copies land between -1 and 7.
            var go = s.Create("Pluie").At(3, 0);
            shower = go.AddComponent<MeteoreApparition>();
            shower.fireTime = 1;
            shower.pooledAmount = 2;
            shower.MinPosition = -4;
            shower.MaxPosition = 4;
            shower.Enable = true;
            var meteor = new GameObject("Meteore").Under(go);
            meteor.AddComponent<meteore>();
            meteor.AddComponent<Rigidbody2D>().gravityScale = 0;
            meteor.SetActive(false);
            shower.bloc = meteor;
        });
        // Counted once the pool exists. The same count after the drops shows that no further root
        // objects were made when the pool ran out.
        int roots = w.Scene.rootObjects.Count;
        Assert.Equal(2, shower!.blocs.Count);
        Assert.All(shower.blocs, b => Assert.False(b.activeSelf));

        w.Step(49);
        Assert.All(shower.blocs, b => Assert.False(b.activeSelf));
        w.Step(1);                                         // 1 s: the first drop
        var first = Assert.Single(shower.blocs, b => b.activeSelf);
        Assert.Equal(40, first.transform.position.Y);
        Assert.InRange(first.transform.position.X - 3, -4, 4);
        Assert.Equal(shower.xpos + 3, first.transform.position.X, 4);

        // Drops fall due at steps 100 and 150. The first of them takes the second copy and the
        // other finds none, so Fired stays at 2: it counts copies sent out, not attempts.
        w.Step(100);                                       // 3 s: both out, the third drop finds none
        Assert.All(shower.blocs, b => Assert.True(b.activeSelf));
        Assert.Equal(2, shower.Fired);
        Assert.Equal(2, shower.blocs.Count);
        Assert.Equal(roots, w.Scene.rootObjects.Count);

        // Back in the pool, a copy goes out again on the next drop; switched off, the shower drops nothing.
        first.SetActive(false);
        // One more interval reaches the drop due at step 200, and the returned copy is the only
        // free one, so that exact copy must be active again.
        w.Step(50);
        Assert.True(first.activeSelf);
        first.SetActive(false);
        // The copy is freed first, so a drop would be possible at the next interval; only the
        // switch holds it back.
        shower.Enable = false;
        w.Step(50);
        Assert.False(first.activeSelf);
    }

    [Fact]
    public void A_block_dropper_starts_after_its_delay_places_blocks_in_its_ranges_and_never_grows_its_pool()
    {
        Createrrain? dropper = null;
        var w = HazardWorld.Start(s =>
        {
            var go = s.Create("Lacher");
            dropper = go.AddComponent<Createrrain>();
            // The 2 s delay is 100 steps and the 0.5 s interval is 25. The first block comes as
            // the delay ends, on step 100, with no extra interval added.
            dropper.TimeDepartBloc = 2;
            dropper.fireTime = 0.5f;
            dropper.pooledAmount = 3;
            dropper.MinPosition = -10;
            dropper.MaxPosition = 10;
            dropper.hauteurObjectmin = 8;
            dropper.hauteurObjectmax = 12;
            var block = new GameObject("Bloc").Under(go);
            block.SetActive(false);
            dropper.bloc = block;
        });
        int roots = w.Scene.rootObjects.Count;
        w.Step(99);
        Assert.Equal(0, dropper!.Fired);
        w.Step(1);
        Assert.Equal(1, dropper.Fired);
        var placed = Assert.Single(dropper.blocs, b => b.activeSelf);
        // The block must stand exactly where the dropper says it put it, while the coordinates
        // themselves are random and are only checked against their ranges.
        Assert.Equal(new Vector3(dropper.blocPoolPosition, 0), placed.transform.position);
        Assert.InRange(dropper.xpos, -10, 10);
        Assert.InRange(dropper.ypos, 8, 12);

        // Tries fall at steps 125, 150, 175 and 200. Nothing returns a block to the pool of three,
        // so the first two succeed and the last two are skipped.
        w.Step(25 * 4);                                    // four more tries, two of them with none free
        Assert.Equal(3, dropper.Fired);
        Assert.Equal(3, dropper.blocs.Count);
        Assert.Equal(roots, w.Scene.rootObjects.Count);
    }

    // ---- station ----

    [Theory]
    [InlineData(0f, true)]
    [InlineData(80f, true)]      // exactly 80 away is still near
    [InlineData(-80f, true)]
    [InlineData(80.01f, false)]
    [InlineData(-110f, false)]
    public void A_station_light_is_red_while_its_train_is_within_80_units(float trainX, bool red)
    {
        GareManager? gare = null;
        var w = HazardWorld.Start(s =>
        {
            gare = s.Create("Gare").AddComponent<GareManager>();
            gare.Train1 = s.Create("Train haut").At(trainX, 0);
            // The second train mirrors the first, so both are equally far away and one expected
            // colour serves for both lights. Each row thus checks the limit on both sides of the
            // station.
            gare.Train2 = s.Create("Train bas").At(-trainX, 0);
            gare.AlarmeHaut = s.Create("haut");
            gare.AlarmeHaut.AddComponent<SpriteRenderer>();
            gare.AlarmeBas = s.Create("bas");
            gare.AlarmeBas.AddComponent<SpriteRenderer>();
        });
        w.Step();
        var expected = red ? GareManager.Warning : GareManager.Clear;
        Assert.Equal(expected, gare!.AlarmeHaut!.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(expected, gare.AlarmeBas!.GetComponent<SpriteRenderer>()!.color);
        // Fired goes up once for each light that turns red, so it is 2 when both trains are near
        // and stays 0 when neither is.
        Assert.Equal(red ? 2 : 0, gare.Fired);
    }

    // ---- countdown bomb ----

    [Fact]
    public void A_built_countdown_bomb_blasts_both_sides_away_within_its_reach_every_second_and_its_spent_shell_stops_nothing()
    {
        GameObject? root = null;
        var w = HazardWorld.Start(s =>
        {
            root = s.Create("arena");
            HazardPieces.Build(root, new HazardPlacement(HazardKind.TimeBomb, 0, 0) { Mirrored = false });
        });
        var bomb = root!.GetComponentInChildren<Limbclash.Weapons.Gadgets.TimeBomb>()!;
        // The three groups stand at 2, -3 and 7. The first two are of opposite sides and inside
        // the reach, so they must fly apart, right and left; the third is beyond it and must stay
        // perfectly still.
        var near = HazardWorld.Stickman(w.Scene, "Perso", new Vector2(2, 0.6f), FightLayers.BlueBody).GetComponentsInChildren<Rigidbody2D>();
        var other = HazardWorld.Stickman(w.Scene, "Perso 2", new Vector2(-3, 0.6f), FightLayers.RedBody).GetComponentsInChildren<Rigidbody2D>();
        var far = HazardWorld.Stickman(w.Scene, "far", new Vector2(7, 0.6f), FightLayers.BlueBody).GetComponentsInChildren<Rigidbody2D>();

        // The first blast comes 25.1 to 29.1 s in: at most 1,455 fixed steps.
        for (int i = 0; i < 1500 && bomb.Fired == 0; i++) w.Step();
        Assert.Equal(1, bomb.Fired);
        w.Step(Content.Weapons.GadgetsTuning.TimeBombKnockBackSteps + 2);
        Assert.All(near, b => Assert.True(b.velocity.X > 1, $"{b.name} near the bomb moves at {b.velocity}"));
        Assert.All(other, b => Assert.True(b.velocity.X < -1, $"{b.name} of the other side moves at {b.velocity}"));
        Assert.All(far, b => Assert.Equal(Vector2.Zero, b.velocity));
        Assert.Equal(1, w.Audio.Plays["explosion"]);
        // Only the sprite and the collider are switched off. The bomb object itself has to stay
        // active, or the later blasts would never come.
        Assert.False(bomb.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(bomb.GetComponent<CircleCollider2D>()!.enabled);

        // Blasts come 50 steps apart, and TimeBombKnockBackSteps + 2 steps have already passed
        // since the first. The count of 2 therefore holds only while that sum stays under 50; a
        // longer knock-back would bring in the third blast.
        w.Step(50);
        Assert.Equal(2, bomb.Fired);
    }
}

// Headless measurements of one fighter on the practice ground: standing, walking, jumping, the shield, a stun
// and random stick input. Each returns a small JSON-ready record; lengths are world units, times fixed steps.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Sim;

public sealed record StandResult(float uprightShare, float drift, float standingHeight);
public sealed record WalkResult(float speedRight, float speedLeft, float handSpeed, float uprightShare, float phaseChangesPerSecond,
    float bladeSwingDegrees);
public sealed record JumpResult(int impulses, int impulseStep, int sounds, float rise);
public sealed record ShieldResult(bool raised, int lifetime, float sizeMax, int secondLifetime, float secondSizeMax);
public sealed record StunResult(int suspendedSteps, int uprightAfterSteps);
public sealed record RandomResult(bool nan, float maxJointGap);

public static class PracticeScenarios
{
    public static IReadOnlyList<string> Names { get; } = ["stand", "walk", "jump", "shield", "stun", "random"];

    /// Tilt within which a torso counts as upright while standing. Units: degrees.
    public const float StandingUpright = 15f;
    /// Tilt within which a torso counts as upright while walking. Units: degrees.
    public const float WalkingUpright = 30f;

    const float StepsPerSecond = 50f;

    public static object Run(string name, int seed) => name switch
    {
        "stand" => Stand(seed),
        "walk" => Walk(seed),
        "jump" => Jump(seed),
        "shield" => Shield(seed),
        "stun" => Stun(seed),
        "random" => RandomSticks(seed),
        _ => throw new ArgumentException($"no scenario named '{name}' (scenarios: {string.Join(", ", Names)})", nameof(name)),
    };

    /// Alone on flat ground for 10 s with the stick released.
    public static StandResult Stand(int seed)
    {
        var f = Solo.Start(seed);
        f.Steps(50);
        // Drift is counted from where the fighter has settled after its first second.
        var start = f.TorsoPosition();
        int upright = 0, counted = 0;
        float drift = 0, height = 0;
        for (int i = 50; i < 500; i++)
        {
            f.Steps(1);
            counted++;
            height += f.Height();
            if (f.MaxTilt() <= StandingUpright) upright++;
            drift = MathF.Max(drift, MathF.Abs(f.TorsoPosition().X - start.X));
        }
        return new StandResult(upright / (float)counted, drift, height / counted);
    }

    /// The stick held sideways for 7 s each way; speeds over the last 5 s.
    public static WalkResult Walk(int seed)
    {
        float Measure(float sign, ref int upright, ref int counted, ref int changes)
        {
            var f = Solo.Start(seed);
            f.Steps(25);
            f.Stick = new Vector2(Joystick.MaxInput * sign, 0);
            f.Steps(100);
            var from = f.TorsoPosition();
            var legs = f.Rig.Legs;
            int last0 = legs[0].state, last1 = legs[1].state;
            for (int i = 0; i < 250; i++)
            {
                f.Steps(1);
                counted++;
                if (f.MaxTilt() <= WalkingUpright) upright++;
                // Every change of either leg's phase counts.
                if (legs[0].state != last0) { changes++; last0 = legs[0].state; }
                if (legs[1].state != last1) { changes++; last1 = legs[1].state; }
            }
            return (f.TorsoPosition().X - from.X) * sign / 5f;
        }
        int up = 0, n = 0, ch = 0;
        float right = Measure(1, ref up, ref n, ref ch);
        float left = Measure(-1, ref up, ref n, ref ch);
        float swing = MathF.Max(BladeSwing(seed, 1), BladeSwing(seed, -1));
        return new WalkResult(right, left, FighterTuning.HandSpeed, up / (float)n, ch / 10f, MathF.Round(swing, 1));
    }

    /// The same walk with the sword in hand, on the wide ground with nobody in the way: the largest angle between
    /// the blade and the push over the walk, once the fighter is under way. Units: degrees.
    public static float BladeSwing(int seed, float sign)
    {
        WeaponsContent.Kit? kit = null;
        float spawnX = (float)new GameRandom(seed).NextDouble() * 2 - 1;
        var scene = new SceneDefinition("practice sword", s =>
        {
            var state = PracticeScene.Setting(s, onePlayer: false, halfWidth: 60, cameraX: 0);
            state.weaponB = state.weaponR = 1;
            var (l, r) = PracticeScene.BuildSticks(s);
            StickmanRig.Build(s, red: false, new Vector2(spawnX, 0), state.skinColor, l, r);
            // The other fighter the weapons need, far off and taken out before the walk.
            StickmanRig.Build(s, red: true, new Vector2(55, 0), state.skinColor2, l, r);
            kit = WeaponsContent.Arm(s);
        });
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = new[] { scene } });
        rt.scenes.LoadNow(scene.Name);
        rt.Find(ObjectNames.RedFighter)?.SetActive(false);
        rt.Find("Sword2")?.SetActive(false);
        var stick = kit!.Blue.Own.Left!;
        var blade = rt.Find("Sword1")!.GetComponent<Rigidbody2D>()!;
        rt.Step(25);
        stick.inputVector = new Vector3(Joystick.MaxInput * sign, 0, 0);
        stick.IsTouching = true;
        rt.Step(100);
        float worst = 0;
        for (int i = 0; i < 250; i++)
        {
            rt.Step();
            float a = blade.rotation * MathF.PI / 180f;
            // The blade runs along the sword's +x; the push is along ±x.
            float cos = Math.Clamp(MathF.Cos(a) * sign, -1, 1);
            worst = MathF.Max(worst, MathF.Acos(cos) * 180f / MathF.PI);
        }
        return worst;
    }

    /// The stick held straight up from the step after a ground contact until the jump fires, then released.
    public static JumpResult Jump(int seed)
    {
        var f = Solo.Start(seed);
        f.Steps(60);
        f.UntilGroundContact(200);
        float stood = f.TorsoPosition().Y;
        f.Stick = new Vector2(0, Joystick.MaxInput);
        int impulses = 0, impulseStep = 0, sounds = 0;
        float top = stood;
        for (int held = 1; held <= 200; held++)
        {
            float momentum = f.Momentum().Y;
            int before = f.Sounds("jump");
            f.Steps(1);
            if (f.Sounds("jump") > before) sounds += f.Sounds("jump") - before;
            if (f.Momentum().Y - momentum > JumpMomentum)
            {
                impulses++;
                if (impulseStep == 0) impulseStep = held;
                f.Stick = Vector2.Zero;
            }
            if (impulseStep == 0 && held >= 60) break;
            top = MathF.Max(top, f.TorsoPosition().Y);
        }
        return new JumpResult(impulses, impulseStep, sounds, top - stood);
    }

    /// A rise of the whole fighter's upward momentum within one step that only the jump impulse (175) gives;
    /// landings and foot lifts stay well under it.
    const float JumpMomentum = 120f;

    /// The stick held down until the shield rises, then again right after it is gone.
    public static ShieldResult Shield(int seed)
    {
        var f = Solo.Start(seed);
        f.Steps(70);
        var (raised1, life1, size1) = RaiseAndWatch(f);
        var (_, life2, size2) = RaiseAndWatch(f);
        return new ShieldResult(raised1, life1, size1, life2, size2);
    }

    static (bool raised, int lifetime, float sizeMax) RaiseAndWatch(Solo f)
    {
        var shield = f.Rig.Shield;
        f.UntilGroundContact(200);
        f.Stick = new Vector2(0, -Joystick.MaxInput);
        bool raised = false;
        for (int i = 0; i < 200 && !shield.activeSelf; i++)
        {
            f.Steps(1);
            if (shield.activeSelf)
            {
                var torso = f.Rig.Body(ObjectNames.BlueTorso).position;
                var at = shield.transform.position;
                raised = Vector2.Distance(new Vector2(at.X, at.Y), torso) < 0.5f;
            }
        }
        f.Stick = Vector2.Zero;
        int lifetime = 0;
        float size = 0;
        while (shield.activeSelf && lifetime < 1000)
        {
            size = MathF.Max(size, shield.transform.localScale.X);
            f.Steps(1);
            lifetime++;
        }
        return (raised, lifetime, size);
    }

    /// A stun of 100 on both torsos with a sideways shove; counts suspended steps and the steps until upright.
    public static StunResult Stun(int seed)
    {
        var f = Solo.Start(seed);
        f.Steps(60);
        f.Rig.UpperTorso.stun = 100;
        f.Rig.LowerTorso.stun = 100;
        // Pushed high on the torso, as a blow to the chest, so it tips as well as slides.
        var torso = f.Rig.Body(ObjectNames.BlueTorso);
        torso.AddForceAtPosition(new Vector2(StunShove, 0), torso.position + new Vector2(0, 0.3f), ForceMode2D.Impulse);
        int suspended = 0, uprightAfter = -1, uprightRun = 0;
        for (int i = 1; i <= 300; i++)
        {
            bool off = f.Rig.UpperTorso.stun >= 1;
            f.Steps(1);
            if (off) { suspended++; continue; }
            uprightRun = f.MaxTilt() <= StandingUpright ? uprightRun + 1 : 0;
            if (uprightRun == UprightHold) { uprightAfter = i - UprightHold + 1; break; }
        }
        return new StunResult(suspended, uprightAfter);
    }

    /// The shove that goes with the stun, as a hit would give. Units: impulse.
    const float StunShove = 60f;
    /// Steps a torso must stay upright to count as recovered.
    const int UprightHold = 10;

    /// 2,000 steps of seeded random stick input on both fighters of the practice scene.
    public static RandomResult RandomSticks(int seed)
    {
        var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = GameScenes.All });
        rt.scenes.LoadNow("practice");
        var sticks = rt.FindObjectsOfType<Joystick>();
        // The fighters' own joints: a blade pressed into the floor may stretch its grip for a moment, which is
        // the weapon's business, not the body's.
        var joints = rt.FindObjectsOfType<HingeJoint2D>().Where(j => j.tag != Tags.Weapon).ToArray();
        var pick = new GameRandom(seed);
        var hold = new int[sticks.Length];
        bool nan = false;
        float gap = 0;
        for (int step = 0; step < 2000; step++)
        {
            for (int k = 0; k < sticks.Length; k++)
            {
                if (--hold[k] > 0) continue;
                hold[k] = pick.Range(5, 60);
                bool touching = pick.NextDouble() < 0.8;
                var v = touching ? new Vector2((float)(pick.NextDouble() * 2 - 1), (float)(pick.NextDouble() * 2 - 1)) : Vector2.Zero;
                if (v.Length() > 1) v = Vector2.Normalize(v);
                sticks[k].inputVector = new Vector3(v * Joystick.MaxInput, 0);
                sticks[k].IsTouching = touching;
            }
            rt.Step();
            nan |= rt.physics.AnyNaN();
            if (nan) break;
            foreach (var j in joints) gap = MathF.Max(gap, Gap(j));
        }
        return new RandomResult(nan, gap);
    }

    /// How far apart a hinge's two anchors are in the world. Units: world units.
    public static float Gap(HingeJoint2D j)
    {
        if (j.connectedBody is not { } other) return 0;
        var a = j.transform.TransformPoint(new Vector3(j.anchor, 0));
        var b = other.transform.TransformPoint(new Vector3(j.connectedAnchor, 0));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// One blue fighter alone on a long floor, its left stick scripted.
    sealed class Solo
    {
        public required GameRuntime Runtime;
        public required FighterRig Rig;
        public required LeftJoystick Left;

        public static Solo Start(int seed)
        {
            FighterRig? rig = null;
            LeftJoystick? left = null;
            // The seed moves the spawn point a little: the floor is flat, so only rounding differs, and the
            // ragdoll's sensitivity to it shows how much each figure varies from run to run.
            float spawnX = (float)new GameRandom(seed).NextDouble() * 2 - 1;
            var rt = new GameRuntime(new RuntimeOptions { Seed = seed, Scenes = GameScenes.All });
            rt.scenes.LoadNow(new SceneDefinition("practice solo", s =>
            {
                var state = PracticeScene.Setting(s, onePlayer: false, halfWidth: 60, cameraX: 0);
                var (l, r) = PracticeScene.BuildSticks(s);
                left = l;
                rig = StickmanRig.Build(s, red: false, new Vector2(spawnX, 0), state.skinColor, l, r);
            }));
            return new Solo { Runtime = rt, Rig = rig!, Left = left! };
        }

        /// The scripted stick: zero is the finger lifted.
        public Vector2 Stick
        {
            set
            {
                Left.inputVector = new Vector3(value, 0);
                Left.IsTouching = value != Vector2.Zero;
            }
        }

        public void Steps(int n) => Runtime.Step(n);

        public int Sounds(string clip) => Runtime.SoundsPlayed.GetValueOrDefault(clip);

        /// The whole fighter's momentum. Units: mass × units per second.
        public Vector2 Momentum()
        {
            var sum = Vector2.Zero;
            foreach (var b in Rig.Bodies.Values) sum += b.mass * b.velocity;
            return sum;
        }

        public Vector2 TorsoPosition() => Rig.Body("Corps 2").position;

        /// The larger tilt of the two torsos from upright. Units: degrees.
        public float MaxTilt() => MathF.Max(Tilt(Rig.Body(ObjectNames.BlueTorso)), Tilt(Rig.Body("Corps 2")));

        static float Tilt(Rigidbody2D rb)
        {
            var q = rb.transform.rotation;
            return MathF.Abs(Transform.ToAngle(q));
        }

        /// Top of the head above the lower foot. Units: world units.
        public float Height()
        {
            float top = Rig.Body(ObjectNames.BlueHead).position.Y + FighterTuning.HeadRadius;
            float bottom = MathF.Min(Rig.Body("pied").position.Y, Rig.Body("pied 2").position.Y) - FighterTuning.FootSize.Y / 2;
            return top - bottom;
        }

        /// Steps until the steering's grounded counter has just been refreshed by a foot.
        public void UntilGroundContact(int most)
        {
            for (int i = 0; i < most && Rig.Steering.ColTime < 99; i++) Steps(1);
        }
    }
}

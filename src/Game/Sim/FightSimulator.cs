// Whole fights headless, one after another in one game: the game state is set as the menu would set it, the fight
// scene is loaded afresh for every fight, and each fight runs until the game itself ends it (a bar empties or a
// ring-out zone is touched: the match score rises) or until the step limit. Reports each fight, a summary and
// the cost of the run.
using System.Diagnostics;
using System.Text.Json.Serialization;
using Limbclash.Arenas;
using Limbclash.Cli;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;
using Limbclash.Match;
using Limbclash.Weapons;

namespace Limbclash.Sim;

public static class FightSimulator
{
    public sealed record Sides(float blue, float red);

    /// One fight. `map` is the arena built; `weapons` the weapons fought with, after random choices (0: none);
    /// `hazards` how often each kind of hazard and moving prop placed in the arena fired, by kind.
    public sealed record Fight(string winner, string cause, int steps, Sides hp, Sides upright, float maxSpeed, bool nan, int map, int[] weapons,
        Count powers, Sides damage, Sides maxRise, IReadOnlyDictionary<string, int> hazards,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] float? fallSeconds = null);

    /// The hazard and prop kinds a fight record may name, in the order it names them.
    public static readonly Type[] HazardKinds =
    {
        typeof(Trap), typeof(BlockDes), typeof(chutebloc), typeof(blockrepul), typeof(electricity), typeof(disemblr),
        typeof(MontagneApp), typeof(MeteoreApparition), typeof(Createrrain), typeof(GareManager),
        typeof(MovibleObject), typeof(roundGo), typeof(suiveur), typeof(waveModulation), typeof(appTimeOrCol),
        typeof(Limbclash.Weapons.Gadgets.TimeBomb),
    };

    public sealed record Count(int blue, int red);

    /// A fight's outcome as a value, so that the outcomes of a whole run fit in one array made before the first
    /// fight: the heap figures then measure the game, not a report that grows with every fight.
    readonly record struct Outcome(string winner, string cause, int steps, float hpBlue, float hpRed, float uprightBlue,
        float uprightRed, float maxSpeed, bool nan, int map, int weaponBlue, int weaponRed, int powersBlue, int powersRed,
        float damageBlue, float damageRed, float riseBlue, float riseRed, float fallSeconds)
    {
        /// `hazardCounts` holds this fight's row of counts by kind, −1 for a kind the arena does not hold.
        public Fight ToFight(ReadOnlySpan<int> hazardCounts) => new(winner, cause, steps, new Sides(hpBlue, hpRed), new Sides(uprightBlue, uprightRed), maxSpeed,
            nan, map, new[] { weaponBlue, weaponRed }, new Count(powersBlue, powersRed), new Sides(Round(damageBlue), Round(damageRed)),
            new Sides(Round(riseBlue), Round(riseRed)), Hazards(hazardCounts), cause == "ringout" ? Round(fallSeconds) : null);

        static Dictionary<string, int> Hazards(ReadOnlySpan<int> counts)
        {
            var d = new Dictionary<string, int>();
            for (int k = 0; k < counts.Length; k++)
                if (counts[k] >= 0) d[HazardKinds[k].Name] = counts[k];
            return d;
        }

        static float Round(float v) => MathF.Round(v, 3);
    }

    public sealed record Summary(int blueWins, int redWins, int timeouts, double meanSteps);

    /// Steps are timed without scene loads and, like allocations, from the second fight on when there are several
    /// (the first compiles and looks up everything once); allocations are counted from the second second of each
    /// fight on; heap figures follow a full collection after the first and after the last fight, each read with the
    /// small sandbox scene loaded, so that they do not depend on which arena the fight had.
    public sealed record Perf(double stepsPerSecond, double meanStepMicros, double allocatedBytesPerStep, double peakWorkingSetMB,
        double managedHeapMBAfterFirst, double managedHeapMBAfterLast);

    public sealed record Report(Fight[] fights, Summary summary, Perf perf)
    {
        /// Bodies in the physics world after each fight's first step.
        [JsonIgnore] public int[] BodiesAfterStart { get; init; } = Array.Empty<int>();
        /// Bodies of the physics world that belonged to no loaded scene, over every fight's start.
        [JsonIgnore] public int StrayBodies { get; init; }
    }

    /// The first second of a fight: no top speed is taken and no allocation counted, while the scene starts.
    /// Units: fixed steps.
    public const int SettleSteps = 50;
    /// A torso within this tilt of upright counts as standing. Units: degrees.
    public const float UprightDegrees = 45f;

    /// Runs `fights` fights of at most `maxSteps` steps with the menu's `choices`: a computer steers red, and blue
    /// too in ai-vs-ai. `afterStep`, when given, sees the game after every step (fight index, step in the fight).
    public static Report Run(MatchChoices choices, int fights, int seed, int maxSteps, Action<GameRuntime, int, int>? afterStep = null)
        => Run(_ => choices, fights, seed, maxSteps, afterStep);

    /// The same with the choices of each fight by its index from 0, e.g. a tour of every arena.
    public static Report Run(Func<int, MatchChoices> choicesOf, int fights, int seed, int maxSteps, Action<GameRuntime, int, int>? afterStep = null)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Settings = new MemorySettingsStore(), Scenes = GameScenes.All, Sounds = SoundRecipes.All });
        var rt = host.Runtime;
        var state = MatchChoices.State(rt);

        var outcomes = new Outcome[fights];
        var hazards = new int[fights * HazardKinds.Length];
        var bodies = new int[fights];
        var tally = new Tally();
        double heapFirst = 0, heapLast = 0;
        for (int i = 0; i < fights; i++)
        {
            choicesOf(i).Open(rt);
            outcomes[i] = RunFight(host, state, maxSteps, i, steady: i > 0 || fights == 1, tally, bodies, afterStep,
                hazards.AsSpan(i * HazardKinds.Length, HazardKinds.Length));
            if (i == 0) heapFirst = HeapOnNeutralScene(rt);
            if (i == fights - 1) heapLast = i == 0 ? heapFirst : HeapOnNeutralScene(rt);
        }
        long steps = tally.steps, ticks = tally.ticks, steadySteps = tally.steadySteps, steadyBytes = tally.steadyBytes;
        int strays = tally.strays;

        double seconds = ticks / (double)Stopwatch.Frequency;
        var perf = new Perf(
            stepsPerSecond: steps / Math.Max(seconds, 1e-9),
            meanStepMicros: seconds * 1e6 / Math.Max(steps, 1),
            allocatedBytesPerStep: steadyBytes / (double)Math.Max(steadySteps, 1),
            peakWorkingSetMB: Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),
            managedHeapMBAfterFirst: heapFirst,
            managedHeapMBAfterLast: heapLast);
        var results = new Fight[fights];
        for (int i = 0; i < fights; i++) results[i] = outcomes[i].ToFight(hazards.AsSpan(i * HazardKinds.Length, HazardKinds.Length));
        var summary = new Summary(
            blueWins: results.Count(f => f.winner == "blue"),
            redWins: results.Count(f => f.winner == "red"),
            timeouts: results.Count(f => f.cause == "timeout"),
            meanSteps: results.Length == 0 ? 0 : results.Average(f => f.steps));
        return new Report(results, summary, perf) { BodiesAfterStart = bodies, StrayBodies = strays };
    }

    sealed class Tally
    {
        public long steps, ticks, steadySteps, steadyBytes;
        public int strays;
    }

    // A method of its own, so that nothing of the fight is still referenced when the heap is read after it
    // (unoptimised code keeps every local of a method alive to its end).
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static Outcome RunFight(HeadlessHost host, GameManager state, int maxSteps, int i, bool steady, Tally tally, int[] bodies,
        Action<GameRuntime, int, int>? afterStep, Span<int> hazardCounts)
    {
        var rt = host.Runtime;
        var watch = new Watch(rt, state, maxSteps);
        long started = Stopwatch.GetTimestamp();
        while (!watch.Over)
        {
            bool counted = steady && watch.Steps >= SettleSteps;
            long before = counted ? GC.GetAllocatedBytesForCurrentThread() : 0;
            host.Run(1);
            if (counted)
            {
                tally.steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                tally.steadySteps++;
            }
            watch.AfterStep();
            if (watch.Steps == 1)
            {
                bodies[i] = rt.physics.BodyCount;
                tally.strays += StrayBodies(rt);
            }
            afterStep?.Invoke(rt, i, watch.Steps);
        }
        if (steady)
        {
            tally.ticks += Stopwatch.GetTimestamp() - started;
            tally.steps += watch.Steps;
        }
        watch.CountHazards(hazardCounts);
        return watch.Result();
    }

    /// Bodies in the physics world whose object is in no loaded scene.
    static int StrayBodies(GameRuntime rt)
    {
        int n = 0;
        var all = rt.physics.Bodies;
        for (int i = 0; i < all.Count; i++)
            if (all[i].gameObject.scene is not { isLoaded: true }) n++;
        return n;
    }

    /// The next fight loads its scene afresh, so the sandbox in between changes nothing of it. One step delivers
    /// what the fight's last step left pending (contact exits of the unloaded parts).
    static double HeapOnNeutralScene(GameRuntime rt)
    {
        rt.scenes.LoadNow(GameScenes.All[0].Name);
        rt.Step();
        return HeapMB();
    }

    static double HeapMB()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    /// One fight as the game sees it: the match score, the bars, the ring-out zones and both torsos.
    sealed class Watch
    {
        readonly GameRuntime rt;
        readonly GameManager state;
        readonly int maxSteps;
        readonly int blueScore, redScore;
        readonly barre? blueBar, redBar;
        readonly endgame[] zones;
        readonly Rigidbody2D? blueTorso, redTorso;
        readonly WeaponController[] weapons;
        readonly List<IArenaHazard> hazards = new();
        readonly Rigidbody2D[] blueParts, redParts;
        // The last step on which each fighter was not yet falling, for a ring-out's fall: it touched the arena (its
        // ground or props) with a part of its body or the weapon in its hand (hanging from a blade that rests on a
        // ledge, standing on a moving prop), or had a piece of the arena under it (it comes down on the arena, not
        // out of it, however high it is), or was rising or sinking no faster than its hand can be steered (a launch
        // is a flight and the fall starts at its top; a fighter hanging from its hand beside a ledge sinks at a
        // steady 2–5 u/s and can still swing back onto it, where a free fall passes the hand's speed within half a
        // second and keeps gathering speed).
        int blueTouch, redTouch;
        int blueUpright, redUpright;
        // Health each side's weapon took from the other's bar, and each torso's highest point above its start.
        float blueDamage, redDamage, lastBlueHp, lastRedHp, blueStartY, redStartY, blueRise, redRise;
        float maxSpeed;
        bool nan;
        string winner = "none";

        public int Steps { get; private set; }

        public Watch(GameRuntime rt, GameManager state, int maxSteps)
        {
            this.rt = rt;
            this.state = state;
            this.maxSteps = maxSteps;
            blueScore = state.GaucheVictory;
            redScore = state.DroiteVictory;
            // A bar with `playerOne` set is the one whose emptying makes the blue side win: the red fighter's.
            foreach (var bar in rt.FindObjectsOfType<barre>(includeInactive: true))
            {
                if (!bar.SurvivalModeOff) continue;
                if (bar.playerOne) redBar ??= bar;
                else blueBar ??= bar;
            }
            zones = rt.FindObjectsOfType<endgame>(includeInactive: true);
            blueTorso = rt.Find(ObjectNames.BlueTorso)?.GetComponent<Rigidbody2D>();
            redTorso = rt.Find(ObjectNames.RedTorso)?.GetComponent<Rigidbody2D>();
            weapons = rt.FindObjectsOfType<WeaponController>(includeInactive: true);
            // The arena's hazards and props, with the pool copies they made; a weapon's own (the gauntlet's shower
            // rides a fighter) are the weapon's, not the arena's.
            foreach (var root in rt.scenes.GetActiveScene().rootObjects)
            {
                if (root.name is ObjectNames.BlueFighter or ObjectNames.RedFighter) continue;
                hazards.AddRange(root.GetComponentsInChildren<IArenaHazard>(includeInactive: true));
            }
            blueHang = HandSpeed(ObjectNames.BlueFighter);
            redHang = HandSpeed(ObjectNames.RedFighter);
            blueParts = Parts(ObjectNames.BlueFighter, FightLayers.BlueBody, FightLayers.BlueWeapon);
            redParts = Parts(ObjectNames.RedFighter, FightLayers.RedBody, FightLayers.RedWeapon);
            lastBlueHp = blueBar?.Hp ?? 1;
            lastRedHp = redBar?.Hp ?? 1;
            blueStartY = blueTorso?.position.Y ?? 0;
            redStartY = redTorso?.position.Y ?? 0;
        }

        // The body's parts and the weapon's own body (the object with the controller, held at the hand): not the
        // shots and pool members that live under it.
        Rigidbody2D[] Parts(string fighter, int bodyLayer, int weaponLayer)
            => rt.Find(fighter)?.GetComponentsInChildren<Rigidbody2D>(includeInactive: true)
                   .Where(rb => rb.gameObject.layer == bodyLayer
                                || (rb.gameObject.layer == weaponLayer && rb.GetComponent<WeaponController>() != null))
                   .ToArray()
               ?? Array.Empty<Rigidbody2D>();

        const int ArenaLayers = 1 << FightLayers.Ground | 1 << FightLayers.Props;
        /// How far below the torso a piece of the arena is looked for: past the deepest arena. Units: world units.
        const float UnderReach = 200f;
        // Each side's hand speed: a torso sinking no faster hangs from its hand rather than falls. Units: u/s.
        readonly float blueHang, redHang;

        float HandSpeed(string fighter)
            => rt.Find(fighter)?.GetComponentInChildren<PlayerDirection>(includeInactive: true)?.speed ?? 0;

        bool NotFalling(Rigidbody2D[] parts, Rigidbody2D? torso, float hangingSink)
        {
            if (OnGround(parts)) return true;
            if (torso is not { gameObject.activeInHierarchy: true }) return false;
            // A fighter made intangible sinks through whatever is under it.
            if (torso.GetComponent<Collider2D>() is not { enabled: true }) return false;
            return torso.velocity.Y > -hangingSink || rt.physics.Raycast(torso.position, -System.Numerics.Vector2.UnitY, UnderReach, ArenaLayers) != null;
        }

        bool OnGround(Rigidbody2D[] parts)
        {
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].gameObject.activeInHierarchy && rt.physics.IsTouchingLayers(parts[i], ArenaLayers)) return true;
            return false;
        }

        public bool Over => winner != "none" || nan || Steps >= maxSteps;

        public void AfterStep()
        {
            Steps++;
            if (rt.physics.AnyNaN()) nan = true;
            if (NotFalling(blueParts, blueTorso, blueHang)) blueTouch = Steps;
            if (NotFalling(redParts, redTorso, redHang)) redTouch = Steps;

            if (Upright(blueTorso)) blueUpright++;
            if (Upright(redTorso)) redUpright++;
            // A blow past an empty bar takes nothing more from it.
            if (blueBar != null) { float hp = MathF.Max(0, blueBar.Hp); redDamage += MathF.Max(0, lastBlueHp - hp); lastBlueHp = hp; }
            if (redBar != null) { float hp = MathF.Max(0, redBar.Hp); blueDamage += MathF.Max(0, lastRedHp - hp); lastRedHp = hp; }
            if (blueTorso != null) blueRise = MathF.Max(blueRise, blueTorso.position.Y - blueStartY);
            if (redTorso != null) redRise = MathF.Max(redRise, redTorso.position.Y - redStartY);
            if (Steps > SettleSteps)
            {
                var bodies = rt.physics.Bodies;
                for (int i = 0; i < bodies.Count; i++)
                {
                    var rb = bodies[i];
                    if (rb.simulated) maxSpeed = MathF.Max(maxSpeed, rb.velocity.Length());
                }
            }
            // The score rises when the game ends the fight, whichever way.
            if (state.GaucheVictory > blueScore) winner = "blue";
            else if (state.DroiteVictory > redScore) winner = "red";
        }

        static bool Upright(Rigidbody2D? torso)
        {
            if (torso is null) return false;
            float tilt = torso.rotation % 360f;
            if (tilt > 180f) tilt -= 360f;
            else if (tilt < -180f) tilt += 360f;
            return MathF.Abs(tilt) <= UprightDegrees;
        }

        /// Each kind's firings summed over its pieces; −1 for a kind the arena does not hold.
        public void CountHazards(Span<int> counts)
        {
            counts.Fill(-1);
            foreach (var h in hazards)
            {
                int k = Array.IndexOf(HazardKinds, h.GetType());
                if (k < 0) continue;
                counts[k] = Math.Max(counts[k], 0) + h.Fired;
            }
        }

        public Outcome Result()
        {
            // A ring-out zone that ended the fight is stopped; a knock-out switches every zone off unstopped.
            string cause = winner == "none" ? "timeout" : zones.Any(z => z.STOP) ? "ringout" : "ko";
            float n = Math.Max(Steps, 1);
            var (weaponBlue, weaponRed) = Weapons();
            int powersBlue = 0, powersRed = 0;
            foreach (var w in weapons)
                if (w.PlayerOneOrTwo) powersRed += w.PowersFired;
                else powersBlue += w.PowersFired;
            // A knock-out's last blow can take a bar below empty before the bar clamps it on its next step.
            return new Outcome(winner, cause, Steps, MathF.Max(0, blueBar?.Hp ?? 1), MathF.Max(0, redBar?.Hp ?? 1), blueUpright / n, redUpright / n,
                maxSpeed, nan, ArenaBuilt(), weaponBlue, weaponRed, powersBlue, powersRed, blueDamage, redDamage, blueRise, redRise,
                (Steps - (winner == "blue" ? redTouch : blueTouch)) * rt.time.fixedDeltaTime);
        }

        (int blue, int red) Weapons()
        {
            var roster = rt.FindObjectOfType<weaponChoose>(includeInactive: true);
            int Resolved(int chosen, int pick) => chosen != WeaponRoster.Random ? chosen : pick == WeaponRoster.NoPick ? 0 : pick + 1;
            return roster is null
                ? (state.weaponB, state.weaponR)
                : (Resolved(state.weaponB, roster.Choose1), Resolved(state.weaponR, roster.Choose2));
        }

        int ArenaBuilt() => rt.FindObjectOfType<GameBegin>(includeInactive: true)?.RandomMap ?? -1;
    }
}

// How the computer stickmen meet the player in survival. A fixed pool of stickmen is made when the terrain is
// created; as player one (or, together, whichever human is further on) walks on, stickmen are dropped onto the
// course a little way ahead of him, just past the
// edge of the view, one every few units, so that there are always enemies ahead while the run lasts; a player
// who stays put is not left alone either: while fewer than a few are still fighting ahead of him, the next one
// drops at the edge of the view as soon as the pool has one free. A stickman
// left far behind, or fallen out of the course, goes back to the pool, and so does every knocked-out one once
// its own removal has switched it off: the pool is the most there can ever be, and when every member is busy no
// new one comes until one is free. The same component sets the run up: it shows the survival displays and gives
// the human fighters' parts their survival part (`skinad`).
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Match;

namespace Limbclash.Arenas;

public sealed class SurvivalProcession : Component
{
    /// The stickman the pool copies: a switched-on template outside the scene.
    public GameObject? Stickman;
    /// Stickmen in the pool.
    public int PoolSize = SurvivalTuning.PoolSize;
    /// The survival displays under the camera, and player two's bar among them.
    public GameObject? Hud, SecondBar;
    public barre? JoueurVIe, JoueurVIe2;
    public SurvivorMapGeneration? Course;
    public AudioClip? CoupStickman1, CoupStickman2, CoupStickman3;
    /// Where the next stickman is dropped. Units: world x.
    public float cursor = SurvivalTuning.FirstStickmanX;

    ObjectPool? pool;
    Transform? leader, second;
    Transform?[] torsos = Array.Empty<Transform?>();
    Fighters.PlayerDirection?[] steerings = Array.Empty<Fighters.PlayerDirection?>();

    public ObjectPool? Pool => pool;

    /// Stickmen in play now.
    public int InPlay
    {
        get
        {
            if (pool is null) return 0;
            int n = 0;
            for (int i = 0; i < pool.Count; i++) if (pool[i].activeSelf) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        var state = GameStateLookup.Find(Runtime);
        bool twoHumans = state is { TwoPlayerSurvival: true };
        Hud?.SetActive(true);
        SecondBar?.SetActive(twoHumans);
        if (JoueurVIe != null) JoueurVIe.survivalSystem = Course;
        if (JoueurVIe2 != null) JoueurVIe2.survivalSystem = Course;

        GiveSurvivalParts(Find(ObjectNames.BlueFighter), red: false);
        if (twoHumans)
        {
            GiveSurvivalParts(Find(ObjectNames.RedFighter), red: true);
            SwapStarts();
        }

        leader = Find(ObjectNames.BlueTorso)?.transform;
        // With two humans the stickmen drop ahead of whichever is further on: drops measured from player one alone
        // landed on the other while the start's countdown still held him.
        if (twoHumans) second = Find(ObjectNames.RedTorso)?.transform;
        if (Stickman is null)
        {
            Debug.Error("the survival procession has no stickman to copy: the course stays empty");
            return;
        }
        pool = CreatePool(Stickman, Math.Max(1, PoolSize));
        torsos = new Transform?[pool.Count];
        steerings = new Fighters.PlayerDirection?[pool.Count];
        for (int i = 0; i < pool.Count; i++)
        {
            torsos[i] = pool[i].GetComponentInChildren<Fighters.Equilibre>(includeInactive: true)?.transform;
            steerings[i] = pool[i].GetComponentInChildren<Fighters.PlayerDirection>(includeInactive: true);
        }
    }

    /// The duel's places put player two between player one and every stickman, its weapon on the side away from
    /// them, and it took about three times his touches. On the course the two start in each other's place:
    /// player one ahead with his weapon towards the stickmen, player two behind him, its weapon free of him.
    void SwapStarts()
    {
        if (Find(ObjectNames.BlueFighter) is not { } blue || Find(ObjectNames.RedFighter) is not { } red) return;
        if (Find(ObjectNames.BlueTorso) is not { } one || Find(ObjectNames.RedTorso) is not { } two) return;
        float gap = two.transform.position.X - one.transform.position.X;
        if (gap <= 0) return;
        blue.transform.position += new Vector3(gap, 0, 0);
        red.transform.position -= new Vector3(gap, 0, 0);
    }

    /// Every body part of a human fighter carries a survival part of its side.
    void GiveSurvivalParts(GameObject? fighter, bool red)
    {
        if (fighter is null) return;
        foreach (var t in fighter.transform.Children)
        {
            var go = t.gameObject;
            if (go.GetComponent<Rigidbody2D>() is null || go.GetComponent<SpriteRenderer>() is null || go.GetComponent<skinad>() != null) continue;
            var part = go.AddComponent<skinad>();
            part.Player1 = red;
            part.JoueurVIe = JoueurVIe;
            part.JoueurVIe2 = JoueurVIe2;
            part.CoupStickman1 = CoupStickman1;
            part.CoupStickman2 = CoupStickman2;
            part.CoupStickman3 = CoupStickman3;
        }
    }

    protected override void FixedUpdate()
    {
        if (pool is null || leader is null) return;
        float lead = leader.position.X;
        if (second is { gameObject.activeInHierarchy: true }) lead = MathF.Max(lead, second.position.X);

        for (int i = 0; i < pool.Count; i++)
        {
            if (!pool[i].activeSelf || torsos[i] is not { } torso) continue;
            var at = torso.position;
            if (at.X < lead - SurvivalTuning.LeftBehind || at.Y < SurvivalTuning.FallenBelow) ObjectPool.Return(pool[i]);
        }

        // Never dropped onto the player nor behind him, never past the course's end.
        cursor = MathF.Max(cursor, lead + SurvivalTuning.NearestDrop);
        if (FightingAhead(lead) < SurvivalTuning.FewestAhead) cursor = lead + SurvivalTuning.NearestDrop;
        while (cursor < lead + SurvivalTuning.DropAhead && cursor < SurvivalTuning.CourseEnd && pool.FreeCount > 0)
        {
            if (Drop(cursor) is { } dropped && second != null) FirstGoesFor(dropped, cursor);
            cursor += Random.Range(SurvivalTuning.SpacingMin, SurvivalTuning.SpacingMax);
        }
    }

    /// A stickman dropped with two humans on the course goes first for the one nearer its drop, whatever it chased
    /// before it went back to the pool; it picks its target again by its own rules later. Sent at the one behind,
    /// it would walk through the one in front.
    void FirstGoesFor(GameObject dropped, float x)
    {
        if (dropped.GetComponentInChildren<Fighters.PlayerDirection>() is not { } s) return;
        s.AiSuivrePlayer = MathF.Abs(second!.position.X - x) < MathF.Abs(leader!.position.X - x) ? 1 : 0;
    }

    /// Stickmen still fighting whose torsos are ahead of world x `lead`.
    int FightingAhead(float lead)
    {
        int n = 0;
        for (int i = 0; i < pool!.Count; i++)
            if (pool[i].activeSelf && torsos[i] is { } torso && torso.position.X > lead && steerings[i] is { enabled: true }) n++;
        return n;
    }

    /// The torso of the stickman still fighting that is nearest to `from`, within `range` world units, or null.
    public GameObject? Nearest(Vector2 from, float range)
    {
        if (pool is null) return null;
        GameObject? best = null;
        float bestDistance = range * range;
        for (int i = 0; i < pool.Count; i++)
        {
            if (!pool[i].activeSelf || torsos[i] is not { } torso || steerings[i] is not { enabled: true }) continue;
            var p = torso.position;
            float d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = torso.gameObject;
        }
        return best;
    }

    /// Drops a free stickman onto the ground line (not the floating lines) at `x`; null when every member is busy.
    public GameObject? Drop(float x)
    {
        if (pool is not { FreeCount: > 0 }) return null;
        float ground = 0;
        var hit = Physics2D.Raycast(new Vector2(x, SurvivalTuning.DropProbeTop), -Vector2.UnitY, SurvivalTuning.DropProbeTop + 10, 1 << FightLayers.Ground);
        if (hit is { } h) ground = h.point.Y;
        return pool.Take(new Vector2(x, ground + SurvivalTuning.DropClearance), 0, Vector2.Zero);
    }
}

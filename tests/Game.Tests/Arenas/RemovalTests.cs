// Timed removal, removal on contact and the companions switched on with a blast or a bomb: removal always
// deactivates, so a pool can send the same object out again.
using System.Numerics;
using Limbclash.Arenas;
using Limbclash.Engine;
using Limbclash.Weapons;

namespace Limbclash.Game.Tests.ArenaTemplates;

public class RemovalTests
{
    static GameRuntime Start(Action<Scene> build)
    {
        var rt = new GameRuntime(new RuntimeOptions { ThrowOnCallbackError = true, Gravity = Vector2.Zero });
        rt.scenes.LoadNow(new SceneDefinition("t", build));
        return rt;
    }

    static GameObject Get(GameRuntime rt, string name) => rt.Find(name)!;

    [Theory]
    [InlineData(10, 0, 10)]      // untouched: removed on the count
    [InlineData(10, -30, 40)]    // a head start of −30 lives 30 steps longer
    [InlineData(0, 0, 1)]        // nothing to count: gone on the first step
    [InlineData(-5, 0, 1)]
    public void DestroyInTime_removes_its_object_after_the_count(int timeToDesactive, int startTime, int stepsAlive)
    {
        var rt = Start(s => s.Create("fuse").AddComponent<DestroyInTime>().timeToDesactive = timeToDesactive);
        var fuse = Get(rt, "fuse");
        fuse.GetComponent<DestroyInTime>()!.time = startTime;
        rt.Step(stepsAlive - 1);
        Assert.True(fuse.activeSelf);
        rt.Step(1);
        Assert.False(fuse.activeSelf);
        Assert.Equal(0, fuse.GetComponent<DestroyInTime>()!.time);

        // Re-enabled by its pool, it counts again from zero.
        fuse.SetActive(true);
        Assert.Equal(0, fuse.GetComponent<DestroyInTime>()!.time);
    }

    /// Records the step of every contact its object makes.
    sealed class ContactLog : Component
    {
        public readonly List<long> Steps = new();
        protected override void OnCollisionEnter2D(Collision2D collision) => Steps.Add(Time.fixedStepCount);
    }

    [Fact]
    public void DestroyOnHit_removes_its_object_a_tenth_of_a_second_after_the_first_of_several_contacts()
    {
        // A bouncing shot between two walls touches one every few steps.
        var rt = Start(s =>
        {
            foreach (var x in new[] { -0.8f, 0.8f })
                s.Create("wall").At(x, 0).AddComponent<BoxCollider2D>().size = new Vector2(1, 4);
            var go = s.Create("shot").At(0, 0);
            go.AddComponent<Rigidbody2D>().velocity = new Vector2(10, 0);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.1f;
            c.bounciness = 1;
            go.AddComponent<DestroyOnHit>();
            go.AddComponent<ContactLog>();
        });
        var shot = Get(rt, "shot");
        var log = shot.GetComponent<ContactLog>()!;
        while (shot.activeSelf && rt.time.fixedStepCount < 100) rt.Step(1);
        Assert.True(log.Steps.Count >= 2, $"contacts at {string.Join(",", log.Steps)}");
        long first = log.Steps[0];
        Assert.Equal(first + 5, rt.time.fixedStepCount);   // 0.1 s at 0.02 s a step
        Assert.True(log.Steps[1] < first + 5);

        // Sent out again at once, far from the walls and at rest: the calls still pending from the other
        // contacts do not remove it.
        shot.transform.position = new Vector3(0, 30, 0);
        shot.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        shot.SetActive(true);
        rt.Step(20);
        Assert.True(shot.activeSelf);
    }

    [Fact]
    public void Companions_switch_on_with_their_blast_or_bomb_and_are_not_switched_off_with_it()
    {
        var pairs = new List<(GameObject owner, GameObject companion)>();
        Start(s =>
        {
            GameObject Off(string name)
            {
                var go = s.Create(name);
                go.SetActive(false);
                return go;
            }
            var push = Off("push");
            var blast = Off("blast");
            blast.AddComponent<explsionActiveKnockBack>().KnockBack = push;
            var flash = Off("flash");
            var bomb = Off("bomb");
            bomb.AddComponent<BombEffector>().Effet = flash;
            pairs.Add((blast, push));
            pairs.Add((bomb, flash));
        }).Step(1);
        foreach (var (owner, companion) in pairs)
        {
            Assert.False(companion.activeSelf);
            owner.SetActive(true);
            Assert.True(companion.activeSelf);
            owner.SetActive(false);
            Assert.True(companion.activeSelf);
        }
    }
}

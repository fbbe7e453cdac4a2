/*
 * Checks how the runtime creates, steps, copies, searches, reloads and destroys game objects, and
 * how it reports hooks that throw. A test typically passes a builder that fills a scene and stores
 * references in captured variables, then steps the runtime by hand and compares what was recorded.
 * The variables are null until the scene has loaded, and by then Awake and OnEnable have already
 * run. Small private components serve as probes, chiefly one that lists its hook calls in order.
 * Runtimes are made inside the tests, so none is shared between them.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Lists its hooks in the order they run. The label is read at the moment of the call, so it
    /// also shows whether a field had been filled by then.
    /// </summary>
    sealed class Recorder : Component
    {
        public List<string> calls = new();
        public string label = "";
        protected internal override void Awake() => calls.Add(label + "awake");
        protected internal override void OnEnable() => calls.Add(label + "enable");
        protected internal override void Start() => calls.Add(label + "start");
        protected internal override void OnDisable() => calls.Add(label + "disable");
        protected internal override void FixedUpdate() => calls.Add(label + "fixed");
        protected internal override void Update() => calls.Add(label + "update");
        protected internal override void LateUpdate() => calls.Add(label + "late");
        protected internal override void OnDestroy() => calls.Add(label + "destroy");
    }

    [Fact]
    public void Creation_runs_once_after_the_builder_filled_fields_and_start_precedes_the_first_step()
    {
        Recorder? r = null;
        var rt = TestGame.Start(s => { r = s.Create("a").AddComponent<Recorder>(); r.label = "a:"; });
        // The builder sets the label after AddComponent returns, so its presence in "a:awake"
        // proves that Awake waited for the builder. Start is missing because no step has run yet.
        Assert.Equal(new[] { "a:awake", "a:enable" }, r!.calls);
        rt.Step();
        // Compares the whole list, so a second awake or enable would fail as surely as a wrong
        // order.
        Assert.Equal(new[] { "a:awake", "a:enable", "a:start", "a:fixed", "a:update", "a:late" }, r.calls);
    }

    [Fact]
    public void Activation_changes_of_an_ancestor_disable_and_enable_every_descendant()
    {
        Recorder? child = null;
        GameObject? parent = null;
        var rt = TestGame.Start(s =>
        {
            parent = s.Create("p");
            child = new GameObject("c").Under(parent).AddComponent<Recorder>();
        });
        rt.Step();
        // Drops the hooks of creation and of the first step, leaving only what the activation
        // changes cause.
        child!.calls.Clear();
        parent!.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // The child's own flag is untouched; only the combined state follows the parent. That is
        // how it can come back when the parent does.
        Assert.True(child.gameObject.activeSelf);
        rt.Step();
        parent.SetActive(true);
        // The step taken while inactive adds nothing, and coming back runs neither Awake nor Start
        // again.
        Assert.Equal(new[] { "disable", "enable" }, child.calls);
    }

    [Fact]
    public void An_object_made_during_a_step_starts_on_the_next_step()
    {
        // The template is made outside any scene, so the search below finds only the copy. Its
        // label travels with the copy, which gives the "s:" in the expected calls.
        var template = new GameObject("t");
        var spawned = template.AddComponent<Recorder>();
        spawned.label = "s:";
        var rt = TestGame.Start(s => s.Create("host").AddComponent<Spawner>().template = template);
        rt.Step();
        var copy = Assert.Single(rt.FindObjectsOfType<Recorder>());
        // No fixed step in the step it was made; it starts before the frame's update.
        Assert.Equal(new[] { "s:awake", "s:enable", "s:start", "s:update", "s:late" }, copy.calls);
        rt.Step();
        // The first step left five entries, so index 5 is the first call of the second step.
        Assert.Equal("s:fixed", copy.calls[5]);
    }

    /// <summary>
    /// Makes one copy during the fixed phase. The flag is needed because FixedUpdate runs again on
    /// the next step, and a second copy would break the search for a single one.
    /// </summary>
    sealed class Spawner : Component
    {
        public GameObject? template;
        bool done;
        protected internal override void FixedUpdate()
        {
            if (done) return;
            done = true;
            Instantiate(template!);
        }
    }

    /// <summary>
    /// Holds a private readonly list in a base class, so a copier that looked only at the public
    /// fields of the final type would miss it. Path lets the test reach it.
    /// </summary>
    class HolderBase : Component
    {
        public GameObject? inBase;
        readonly List<Vector2> path = new();
        public List<Vector2> Path => path;
    }

    // One field of each kind of declared type the copier tells apart.
    sealed class Holder : HolderBase
    {
        public GameObject? other;
        public Holder? otherHolder;
        public Transform? outside;
        public GameObject[] list = Array.Empty<GameObject>();
        public List<Component> components = new();
        /// <summary>
        /// Declared as object, so only the value itself reveals that it refers to a part of the
        /// tree.
        /// </summary>
        public object? anything;
        public IReadOnlyList<GameObject>? readOnly;
        /// <summary>
        /// Will hold a Holder[], so the copy must take its element type from the array and not from
        /// the field.
        /// </summary>
        public Component[] covariant = Array.Empty<Component>();
        public float[] numbers = Array.Empty<float>();
        public string label = "";
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_keeps_references_outside_the_tree()
    {
        GameObject? root = null, outside = null;
        var rt = TestGame.Start(s =>
        {
            outside = s.Create("outside");
            root = s.Create("root");
            // The copy inherits the inactive state, which is why the test activates it before
            // looking at it.
            root.SetActive(false);
            var leaf = new GameObject("leaf").Under(root);
            var h = root.AddComponent<Holder>();
            h.other = leaf;
            h.otherHolder = leaf.AddComponent<Holder>();
            h.outside = outside.transform;
            // One entry inside the tree and one outside, so each element has to be decided on its
            // own.
            h.list = new[] { leaf, outside };
            h.inBase = leaf;
            h.Path.Add(new Vector2(1, 2));
            // Contains h itself, a reference back to the owner of the list; the copy's list must
            // name the copy's owner, in the same order.
            h.components = new List<Component> { h.otherHolder, h };
            h.anything = leaf;
            h.readOnly = new List<GameObject> { leaf };
            h.covariant = new Holder[] { h.otherHolder };
            h.numbers = new[] { 1f, 2f };
            h.label = "kept";
            h.otherHolder.enabled = false;
        });
        var copy = rt.Instantiate(root!, null);
        copy.SetActive(true);
        var ch = copy.GetComponent<Holder>()!;
        var original = root!.GetComponent<Holder>()!;
        // Looks the leaf up by name under the copy, which gives the checks a reference that does
        // not depend on the copied fields.
        var copyLeaf = copy.transform.Find("leaf")!.gameObject;
        var copyLeafHolder = copyLeaf.GetComponent<Holder>()!;
        // The rule behind these checks: a reference into the copied tree moves to the matching
        // part of the copy, and any other reference stays as it was.
        Assert.Same(copyLeaf, ch.other);
        Assert.Same(copyLeafHolder, ch.otherHolder);
        Assert.Same(outside!.transform, ch.outside);
        Assert.Same(copyLeaf, ch.list[0]);
        Assert.Same(outside, ch.list[1]);
        // Containers are duplicated even where an element is shared, so changing the copy's list
        // leaves the original's alone.
        Assert.NotSame(original.list, ch.list);
        Assert.Same(copyLeaf, ch.inBase);
        Assert.Equal(new[] { new Vector2(1, 2) }, ch.Path);
        Assert.NotSame(original.Path, ch.Path);
        Assert.Equal(new Component[] { copyLeafHolder, ch }, ch.components);
        Assert.Same(copyLeaf, ch.anything);
        Assert.Same(copyLeaf, Assert.Single(ch.readOnly!));
        Assert.Same(copyLeafHolder, Assert.Single(ch.covariant));
        // IsType asks for the exact type, so a Component[] with the same contents would fail.
        Assert.IsType<Holder[]>(ch.covariant);
        Assert.Equal(new[] { 1f, 2f }, ch.numbers);
        Assert.NotSame(original.numbers, ch.numbers);
        Assert.Equal("kept", ch.label);
        Assert.False(copyLeafHolder.enabled);
    }

    [Fact]
    public void Find_sees_active_objects_only_and_find_of_type_can_include_inactive()
    {
        var rt = TestGame.Start(s =>
        {
            s.Create("on").AddComponent<Recorder>();
            var off = s.Create("off");
            off.AddComponent<Recorder>();
            off.SetActive(false);
        });
        Assert.NotNull(rt.Find("on"));
        Assert.Null(rt.Find("off"));
        // The component on the inactive object is left out by default; asking for inactive ones
        // raises the count from 1 to 2.
        Assert.Single(rt.FindObjectsOfType<Recorder>());
        Assert.Equal(2, rt.FindObjectsOfType<Recorder>(includeInactive: true).Length);
    }

    abstract class Part : Component { }
    /// <summary>
    /// The click handler does nothing; it is there so that a search by interface has something to
    /// match.
    /// </summary>
    sealed class Wheel : Part, IPointerClickHandler { public void OnPointerClick(PointerEventData e) { } }
    sealed class Horn : Part { }

    [Fact]
    public void Searches_match_a_components_own_type_its_base_types_and_its_interfaces()
    {
        GameObject? car = null;
        var rt = TestGame.Start(s =>
        {
            car = s.Create("car");
            car.AddComponent<Wheel>();
            s.Create("horn").AddComponent<Horn>();
        });
        Assert.IsType<Wheel>(car!.GetComponent<Wheel>());
        Assert.IsType<Wheel>(car.GetComponent<Part>());
        Assert.IsType<Wheel>(car.GetComponent<IPointerClickHandler>());
        Assert.Null(car.GetComponent<Horn>());
        // Only the wheel is returned, so the object's transform does not count as one of its
        // components in this search.
        Assert.Single(car.GetComponents<Component>());
        Assert.Equal(2, rt.FindObjectsOfType<Part>().Length);
        Assert.Single(rt.FindObjectsOfType<Horn>());
    }

    [Fact]
    public void Destroy_calls_disable_and_destroy_at_the_end_of_the_phase_and_stops_scheduled_calls()
    {
        Recorder? r = null;
        int fired = 0;
        var rt = TestGame.Start(s => r = s.Create("a").AddComponent<Recorder>());
        // First due after 0.02 s and then every 0.02 s, which is one call per step: three after
        // three steps.
        r!.InvokeRepeating(() => fired++, 0.02f, 0.02f);
        rt.Step(3);
        Assert.Equal(3, fired);
        rt.Destroy(r.gameObject);
        rt.Step(3);
        // Three further steps would have brought the count to 6 if the schedule had outlived the
        // component.
        Assert.Equal(3, fired);
        // The filter drops the ordinary hooks and keeps order and repeats, so disable must come
        // once, before a single destroy.
        Assert.Equal(new[] { "disable", "destroy" }, r.calls.Where(c => c is "disable" or "destroy"));
        Assert.Null(rt.Find("a"));
    }

    [Theory]
    [InlineData(0.1f, 5)]    // five steps of 0.02 s
    [InlineData(0f, 1)]      // due at once: the next frame
    public void Invoke_fires_once_after_its_delay_in_game_time(float delay, int expectedStep)
    {
        Recorder? r = null;
        var rt = TestGame.Start(s => r = s.Create("a").AddComponent<Recorder>());
        // -1 is no possible step count, so a call that does not fire shows up as a mismatch.
        long firedAt = -1;
        r!.Invoke(() => firedAt = rt.time.fixedStepCount, delay);
        // Goes well past the due step: a second firing would overwrite firedAt with a later number
        // and fail the check.
        rt.Step(10);
        Assert.Equal(expectedStep, firedAt);
        Assert.False(r.IsInvoking(() => { }));
    }

    [Fact]
    public void Objects_marked_to_survive_a_load_keep_running_and_the_rest_are_destroyed()
    {
        Recorder? keep = null, lose = null;
        var rt = new GameRuntime(new RuntimeOptions
        {
            ThrowOnCallbackError = true,
            Scenes = new[]
            {
                new SceneDefinition("one", s =>
                {
                    keep = s.Create("keep").AddComponent<Recorder>();
                    lose = s.Create("lose").AddComponent<Recorder>();
                }),
                new SceneDefinition("two", s => s.Create("fresh")),
            },
        });
        rt.scenes.LoadNow(0);
        // Must be done before the next scene loads, since that load destroys whatever is not
        // marked.
        rt.DontDestroyOnLoad(keep!.gameObject);
        // Only asks for the change; the step that follows carries it out, unlike LoadNow, which
        // loads at once.
        rt.scenes.LoadScene("two");
        rt.Step();
        Assert.Equal("two", rt.scenes.GetActiveScene().name);
        Assert.Contains("destroy", lose!.calls);
        Assert.DoesNotContain("destroy", keep.calls);
        Assert.NotNull(rt.Find("keep"));
        Assert.NotNull(rt.Find("fresh"));
    }

    [Fact]
    public void An_async_load_waits_at_ninety_percent_until_activation_is_allowed()
    {
        var rt = new GameRuntime(new RuntimeOptions
        {
            Scenes = new[] { new SceneDefinition("a", s => { }), new SceneDefinition("b", s => { }) },
        });
        rt.scenes.LoadNow(0);
        var op = rt.scenes.LoadSceneAsync("b");
        // Set before the first step, or the load could complete before the test gets to see it
        // waiting.
        op.allowSceneActivation = false;
        rt.Step(10);
        // Ten steps are plenty for empty scenes, so standing at 0.9 with scene "a" still active
        // shows a wait for permission and not slow loading. One step after permission finishes it.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.Equal("a", rt.scenes.GetActiveScene().name);
        op.allowSceneActivation = true;
        rt.Step(1);
        Assert.True(op.isDone);
        Assert.Equal("b", rt.scenes.GetActiveScene().name);
    }

    [Fact]
    public void World_pose_composes_through_parents_and_the_quaternion_z_is_sine_of_half_the_wrapped_angle()
    {
        var parent = new GameObject("p").At(1, 2, 90);
        var child = new GameObject("c").Under(parent).At(1, 0);
        // The parent's 90° turn takes the child's local (1, 0) to (0, 1); adding the parent's (1,
        // 2) gives (1, 3).
        Assert.Equal(1f, child.transform.position.X, 4);
        Assert.Equal(3f, child.transform.position.Y, 4);
        Assert.Equal(90f, child.transform.angleDegrees, 4);
        // Writes a world position on a child, so it must be converted through the parent's turn
        // and offset to read back as zero.
        child.transform.position = new Vector3(0, 0, 0);
        Assert.Equal(0f, child.transform.position.X, 4);
        parent.transform.localAngleDegrees = 350;
        // 350° wraps to -10°, whose half gives sin(-5°), about -0.087. Without wrapping, sin(175°)
        // would be +0.087, so the sign tells the two apart.
        Assert.Equal(MathF.Sin(-10f * MathF.PI / 360f), parent.transform.rotation.Z, 5);
    }
}

public class SceneRootTests
{
    [Fact]
    public void An_object_moved_under_another_stops_being_a_root_and_comes_back_when_unparented()
    {
        GameObject? a = null, b = null;
        // b is first created as a root and then moved under a, so it has to be taken off the list
        // of roots again.
        var rt = TestGame.Start(s => { a = s.Create("a"); b = s.Create("b").Under(a); });
        var scene = rt.scenes.GetActiveScene();
        Assert.Equal(new[] { a! }, scene.rootObjects);
        // Though no longer a root, b must still be reached through its parent, and only once.
        Assert.Single(rt.AllObjects(), o => o == b);
        b!.transform.SetParent(null);
        // Once unparented, b is added after a and still belongs to the same scene.
        Assert.Equal(new[] { a!, b }, scene.rootObjects);
        Assert.Same(scene, b.scene);
    }
}

public class CallbackErrorTests
{
    /// <summary>
    /// Fails in two hooks with different messages, which shows that repeats are counted separately
    /// for each hook.
    /// </summary>
    sealed class Broken : Component
    {
        protected internal override void FixedUpdate() => throw new InvalidOperationException("no target");
        protected internal override void Update() => throw new InvalidOperationException("no sprite");
    }

    [Fact]
    public void A_failing_hook_is_logged_once_with_its_count_every_thousand_repeats_and_when_the_scene_ends()
    {
        // ThrowOnCallbackError is left unset here, so the exceptions go to the log and stepping
        // carries on.
        var rt = new GameRuntime(new RuntimeOptions { Seed = 1 });
        rt.scenes.LoadNow(new SceneDefinition("test", s => s.Create("thing").AddComponent<Broken>()));
        // Each hook fails once per step. The first failure is logged in full, the summaries come
        // at failures 1001 and 2001, and 2500 - 2001 = 499 remain unreported.
        rt.Step(2500);
        // Ending the scene is what brings out the remaining 499; without this load the last two
        // lines would be missing.
        rt.scenes.LoadNow(new SceneDefinition("next", _ => { }));
        Assert.Equal(new[]
        {
            "thing (Broken) FixedUpdate: InvalidOperationException: no target",
            "thing (Broken) Update: InvalidOperationException: no sprite",
            "thing (Broken) FixedUpdate: the same error 1000 more times (1001 in all)",
            "thing (Broken) Update: the same error 1000 more times (1001 in all)",
            "thing (Broken) FixedUpdate: the same error 1000 more times (2001 in all)",
            "thing (Broken) Update: the same error 1000 more times (2001 in all)",
            "thing (Broken) FixedUpdate: the same error 499 more times (2500 in all)",
            "thing (Broken) Update: the same error 499 more times (2500 in all)",
        }, rt.log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}

/*
 * Checks the order in which the world calls its components, from waking to destruction. Recorder
 * components write their calls into a journal, which the tests compare with the exact expected
 * list. The length of the frame steers the content: 0.02 s brings one physics step, a zero-length
 * frame brings none.
 */
using Engine.Core;
using Engine.Tests.Platform;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    static Recorder Add(GameObject go, List<string> journal)
    {
        // The journal is attached after AddComponent returns, so the list receives only calls made
        // from then on.
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void A_loaded_scene_wakes_in_hierarchy_order_then_starts_before_the_first_step_and_frame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        t.World.Scenes.Add("S", _ =>
        {
            var a = new GameObject("a");
            var child = new GameObject("a.child");
            child.Transform.SetParent(a.Transform);
            var b = new GameObject("b");
            // The components are added in the order a, b, child, but the journal must read a,
            // a.child, b: position in the hierarchy decides, with children before the next root.
            // Start comes only after the whole scene is awake.
            Add(a, journal);
            Add(b, journal);
            Add(child, journal);
            // Nothing is called while the scene is being built.
            Assert.Empty(journal);
        });
        SceneManager.LoadScene("S");
        t.RunFrames(1, 0.02);

        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable", "a.child:Awake", "a.child:OnEnable", "b:Awake", "b:OnEnable",
            "a:Start", "a.child:Start", "b:Start",
            "a:FixedUpdate dt=0.02", "a.child:FixedUpdate dt=0.02", "b:FixedUpdate dt=0.02",
            "a:Update", "a.child:Update", "b:Update",
        }, journal);
    }

    /// <summary>
    /// Awake and OnEnable run inside SetActive, while Start waits for the next frame. A second
    /// round of hiding and showing brings OnDisable and OnEnable but neither Awake nor Start again.
    /// </summary>
    [Fact]
    public void Activation_wakes_once_enables_each_time_and_starts_once()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("x");
        go.SetActive(false);
        Add(go, journal);
        t.RunFrames(1);
        Assert.Empty(journal);

        go.SetActive(true);
        Assert.Equal(new[] { "x:Awake", "x:OnEnable" }, journal);
        journal.Clear();
        t.RunFrames(1, 0.0); // a zero-length frame: no physics step
        Assert.Equal(new[] { "x:Start", "x:Update" }, journal);

        journal.Clear();
        go.SetActive(false);
        go.SetActive(true);
        t.RunFrames(1, 0.0);
        Assert.Equal(new[] { "x:OnDisable", "x:OnEnable", "x:Update" }, journal);
    }

    [Fact]
    public void A_parent_hidden_hides_its_children_and_a_disabled_component_gets_no_calls()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = Add(child, journal);
        t.RunFrames(1, 0.0);
        journal.Clear();

        // Hiding the parent leaves the child's own flag set, so showing the parent is enough to
        // bring the child back.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        t.RunFrames(1, 0.0);
        Assert.Equal(new[] { "c:OnDisable" }, journal);

        journal.Clear();
        parent.SetActive(true);
        // Disabled before the frame runs, the component gets OnDisable at once and then no Update.
        r.Enabled = false;
        t.RunFrames(1, 0.0);
        Assert.Equal(new[] { "c:OnEnable", "c:OnDisable" }, journal);
    }

    [Fact]
    public void An_object_shown_during_a_physics_step_starts_before_its_first_frame_call()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var hidden = new GameObject("late");
        hidden.SetActive(false);
        Add(hidden, journal);
        var shower = new GameObject("shower").AddComponent<ShowInStep>();
        shower.Target = hidden;

        // The 0.02 s frame holds one physics step, in which the object is shown. It gets no
        // FixedUpdate from that step, but Start must still come before its Update in the same
        // frame.
        t.RunFrames(1, 0.02);

        Assert.Equal(new[] { "late:Awake", "late:OnEnable", "late:Start", "late:Update" }, journal);
    }

    sealed class ShowInStep : Component
    {
        public GameObject? Target;
        protected override void FixedUpdate() => Target!.SetActive(true);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_the_reference_then_reads_as_missing()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("doomed");
        var child = new GameObject("doomed.child");
        child.Transform.SetParent(go.Transform);
        var r = Add(go, journal);
        t.RunFrames(1, 0.0);
        journal.Clear();

        // Destroy only marks the object: until the frame ends it can be found, compares unequal to
        // null and gets one last Update.
        EngineObject.Destroy(go);
        Assert.False(go == null);
        Assert.Same(go, GameObject.Find("doomed"));
        t.RunFrames(1, 0.0);

        Assert.Equal(new[] { "doomed:Update", "doomed:OnDisable", "doomed:OnDestroy" }, journal);
        // The comparison is overloaded, so a destroyed object equals null although the variable
        // still refers to it. The child and the component go with their object.
        Assert.True(go == null);
        Assert.True(child == null);
        Assert.True(r == null);
        Assert.Null(GameObject.Find("doomed"));
        GameObject? held = go;
        Assert.False(EngineObject.Exists(held));
    }

    [Fact]
    public void Two_destroyed_objects_read_as_missing_yet_a_list_still_tells_them_apart()
    {
        var t = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var list = new List<GameObject> { a, b };
        EngineObject.Destroy(a);
        EngineObject.Destroy(b);
        t.RunFrames(1, 0.0);

        Assert.True(a == b); // both missing
        // List.Remove compares with Equals, not with the == operator. If Equals also took two
        // missing objects as equal, this would remove a, the first entry.
        list.Remove(b);
        Assert.Same(a, Assert.Single(list));
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_and_the_others_still_run()
    {
        var t = new TestWorld();
        // With this off, the world logs an exception from a component and carries on instead of
        // passing it to the test.
        t.World.RethrowComponentErrors = false;
        var journal = new List<string>();
        using var log = new CapturedLog();
        // The faulty object is created before the good one, so the good one's Update shows that
        // the frame went on after the failure.
        new GameObject("bad").AddComponent<Faulty>();
        Add(new GameObject("good"), journal);
        t.RunFrames(1, 0.0);
        Assert.Contains("good:Update", journal);
        Assert.Contains(log.Lines, e => e.Level == Engine.Platform.LogLevel.Error && e.Message.Contains("Faulty on \"bad\" failed in Update"));
    }

    sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

/*
 * Checks scene loading, object lookup and message sending against a world built by TestWorld.
 * Scenes are registered as builder delegates, a load is only requested by LoadScene, and RunFrames
 * carries it out at the start of a frame, so the tests step frames before they assert. The small
 * components nested here act as probes: they record what they saw or received in fields that the
 * test reads afterwards.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Holds state outside any scene object, which lets the test tell what a scene change destroys
    /// from what it leaves alone.
    /// </summary>
    static class Carried
    {
        public static int Value;
    }

    sealed class LoadsOnFirstUpdate : Component
    {
        public string Target = "";
        public bool SawSameSceneAfterRequest;
        protected override void Update()
        {
            SceneManager.LoadScene(Target);
            // Written after the load request but before the swap, so finding 42 later shows that
            // the change of scene did not reset statics.
            Carried.Value = 42;
            SawSameSceneAfterRequest = GameObject.Find("first-marker") is not null && SceneManager.ActiveScene.Name == "first";
        }
    }

    [Fact]
    public void A_load_takes_effect_at_the_start_of_the_next_frame_and_static_state_survives_it()
    {
        var t = new TestWorld();
        LoadsOnFirstUpdate? loader = null;
        t.World.Scenes
            .Add("first", _ =>
            {
                new GameObject("first-marker");
                loader = new GameObject("loader").AddComponent<LoadsOnFirstUpdate>();
                loader.Target = "second";
            })
            .Add("second", _ => new GameObject("second-marker"));
        Carried.Value = 0;
        SceneManager.LoadScene(0);
        // This one frame builds "first" and then runs the loader's Update, which leaves the
        // request for "second" pending until the next RunFrames.
        t.RunFrames(1);

        Assert.True(loader!.SawSameSceneAfterRequest);
        Assert.Equal("first", SceneManager.ActiveScene.Name);
        Assert.True(t.World.LoadPending);

        t.RunFrames(1);
        Assert.Equal("second", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(GameObject.Find("first-marker"));
        Assert.NotNull(GameObject.Find("second-marker"));
        // The variable still holds a reference, since nothing sets it back to null; the comparison
        // is true because the type's own equality treats a destroyed object as null. Assert.Null
        // would look at the bare reference and fail.
        Assert.True(loader == null);
        Assert.Equal(42, Carried.Value);
    }

    [Fact]
    public void Unknown_scenes_are_refused_and_the_current_one_stays()
    {
        var t = new TestWorld();
        t.World.Scenes.Add("only", _ => new GameObject("here"));
        SceneManager.LoadScene(0);
        t.RunFrames(1);
        SceneManager.LoadScene("nowhere");
        // Only index 0 is registered, so 7 is out of range; like the unknown name before it, it
        // must leave no load pending.
        SceneManager.LoadScene(7);
        t.RunFrames(1);
        Assert.Equal("only", SceneManager.ActiveScene.Name);
        Assert.False(t.World.LoadPending);
    }

    [Fact]
    public void Lookups_see_only_objects_active_in_the_scene()
    {
        _ = new TestWorld();
        var parent = new GameObject("parent") { Tag = "Group" };
        var child = new GameObject("child") { Tag = "Player" };
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Marker>();
        // Shares name and tag with the active child, so a lookup that failed to skip inactive
        // objects would make FindGameObjectsWithTag return two.
        var hiddenTwin = new GameObject("child") { Tag = "Player" };
        hiddenTwin.SetActive(false);

        Assert.Same(child, GameObject.Find("child"));
        Assert.Same(child, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.NotNull(EngineObject.FindFirstObjectOfType<Marker>());

        // Only the parent is switched off. The child's own setting is untouched, so these lookups
        // must take the state of its ancestors into account.
        parent.SetActive(false);
        Assert.Null(GameObject.Find("child"));
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Null(EngineObject.FindFirstObjectOfType<Marker>());
        Assert.NotNull(parent.Transform.Find("child")); // a child lookup on a transform sees hidden children
    }

    sealed class Marker : Component { }

    sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Private here, as is ApplyDamage, while OnDead is public: messages find methods by name
        /// whatever their access.
        /// </summary>
        void Landing() => Got.Add("Landing");
        void ApplyDamage(int amount) => Got.Add($"ApplyDamage {amount}");
        public void OnDead() => Got.Add("OnDead");
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_method_and_need_no_receiver()
    {
        _ = new TestWorld();
        var plane = new GameObject("plane");
        var a = plane.AddComponent<Receiver>();
        var b = plane.AddComponent<Receiver>();
        plane.AddComponent<Marker>();

        plane.SendMessage("Landing");
        plane.SendMessage("ApplyDamage", 15);
        // OnDead takes no parameter, so the extra argument is dropped and the method still runs.
        plane.SendMessage("OnDead", "ignored argument");
        plane.SendMessage("NobodyListens");

        var expected = new[] { "Landing", "ApplyDamage 15", "OnDead" };
        Assert.Equal(expected, a.Got);
        Assert.Equal(expected, b.Got);

        plane.SetActive(false);
        plane.SendMessage("Landing");
        // The count stays at 3 because an inactive object does not pass the message on to its
        // components.
        Assert.Equal(3, a.Got.Count);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Tests.Platform;
using Engine.Ui;

namespace Engine.Tests.Hosting;

/// <summary>A run recorded through the automation runner and played back in a fresh world ends in the same state.</summary>
public class ReplayTests
{
    /// <summary>Pushes its ball by the steering axis and the fire button, and by a random kick on space (a draw from the game's random numbers); counts the jump button's clicks.</summary>
    sealed class Pusher : Component
    {
        public int Jumps;

        public void Jump() => Jumps++;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.AddForce(new Vector3(InputLayer.GetAxis("Horizontal") * 20f, 0f, InputLayer.GetAxis("Vertical") * 20f));
            if (InputLayer.GetButton("Fire1")) body.AddForce(Vector3.UnitY * 30f);
        }

        protected override void Update()
        {
            if (InputLayer.GetKeyDown(Key.Space))
                GetComponent<Rigidbody>()!.AddForce(new Vector3(GameRandom.Range(-2f, 2f), 0f, 0f), ForceMode.VelocityChange);
        }
    }

    static World MakeWorld()
    {
        var world = EngineSystems.AddTo(new World { RethrowComponentErrors = true });
        world.Scenes.Add("Yard", _ =>
        {
            new GameObject("Ground").AddComponent<GroundCollider>().Size = new Vector2(200f, 200f);
            var ball = new GameObject("Ball");
            ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            ball.AddComponent<Rigidbody>();
            var pusher = ball.AddComponent<Pusher>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var jump = new GameObject("Jump");
            jump.Transform.SetParent(canvas.Transform);
            jump.AddComponent<RectTransform>();
            jump.AddComponent<Image>();
            jump.AddComponent<Button>().OnClick.Add(pusher, nameof(Pusher.Jump));
        });
        SceneManager.LoadScene(0);
        return world;
    }

    static readonly string[] Script =
    [
        "frames 5", "axis Horizontal 0.7", "frames 40", "key tap space", "button Fire1 down", "frames 10",
        "button Fire1 up", "click Jump", "axis Vertical -1", "frames 30", "key tap space", "axis Horizontal 0", "frames 25",
    ];

    static (InputRecording Recording, string Hash) Record(int seed)
    {
        GameRandom.Seed(seed);
        Preferences.Store = PreferenceStore.InMemory();
        Preferences.SetInt("Score", 40);
        string start = Preferences.Store.Snapshot();
        var world = MakeWorld();
        var recorder = new InputRecorder(world, seed, 0, start);
        var output = new StringWriter();
        int code = new AutomationRunner(new HeadlessHost(world), output) { Recording = true }.Run(Script);
        Assert.True(code == 0, output.ToString());
        string hash = StateHash.Of(world, Preferences.Store);
        recorder.Recording.FinalHash = hash;
        return (recorder.Recording, hash);
    }

    static string Replay(InputRecording recording)
    {
        GameRandom.Seed(recording.Seed);
        Assert.True(PreferenceStore.TryFromSnapshot(recording.StartStore, out var store, out string problem), problem);
        Preferences.Store = store;
        var world = MakeWorld();
        var playback = new InputPlayback(recording, world);
        while (playback.HasFrames) FrameLoop.RunFrame(world, playback.BeforeFrame());
        return StateHash.Of(world, Preferences.Store);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state_hash_through_its_file()
    {
        using var folder = new TempFolder();
        var (recording, hash) = Record(seed: 11);
        string path = folder.File("run.rec");
        recording.Save(path);
        var loaded = InputRecording.Load(path);

        Assert.Equal(recording.Frames.Count, loaded.Frames.Count);
        Assert.Single(loaded.Events, e => e.Kind == "click");
        Assert.Equal(hash, loaded.FinalHash);
        Assert.Equal(hash, Replay(loaded));
        Assert.Equal(hash, Replay(loaded));
    }

    [Fact]
    public void The_hash_tells_runs_apart_by_input_by_seed_and_by_store()
    {
        var (recording, hash) = Record(seed: 11);
        Assert.NotEqual(hash, Record(seed: 12).Hash);

        var nudged = recording.Frames[20];
        nudged.KeysPressed.Add(Key.Space);
        recording.Frames[20] = nudged;
        Assert.NotEqual(hash, Replay(recording));

        var (same, _) = Record(seed: 11);
        var otherStart = new InputRecording { Seed = same.Seed, StartStore = "{\"Score\": 41}", AxisNames = same.AxisNames, ButtonNames = same.ButtonNames };
        otherStart.Frames.AddRange(same.Frames);
        otherStart.AxisValues.AddRange(same.AxisValues);
        otherStart.Events.AddRange(same.Events);
        Assert.NotEqual(hash, Replay(otherStart));
    }

    [Theory]
    [InlineData("set prefint Score 5")]
    [InlineData("move Ball 0 3 0")]
    public void Commands_that_are_not_input_are_refused_while_recording(string line)
    {
        Preferences.Store = PreferenceStore.InMemory();
        var world = MakeWorld();
        var output = new StringWriter();
        int code = new AutomationRunner(new HeadlessHost(world), output) { Recording = true }.Run(["frames 1", line]);
        Assert.Equal(AutomationRunner.ScriptFailed, code);
        Assert.Contains("cannot be recorded", output.ToString());
    }

    [Theory]
    [InlineData("not a recording\n", "is not a recording")]
    [InlineData("airport-recording 1\nseed x\nscene 0\nstore {}\naxes []\nbuttons []\n", "line 2")]
    [InlineData("airport-recording 1\nseed 1\nscene 0\nstore {}\naxes [\"Horizontal\"]\nbuttons []\nf 0 0\n", "line 7: a frame line has 28 words")]
    public void A_damaged_recording_is_named_with_its_line(string contents, string said)
    {
        using var folder = new TempFolder();
        string path = folder.File("bad.rec");
        File.WriteAllText(path, contents);
        var e = Assert.Throws<FormatException>(() => InputRecording.Load(path));
        Assert.Contains(said, e.Message);
    }
}

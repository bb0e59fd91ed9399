using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Ui;

namespace Game.Tests;

/// <summary>
/// The game's world run headless for one test, on an in-memory preference store: load a scene,
/// run frames, press widgets and read what the player would see. Scripts in the automation
/// language run against the same world. The player has seen the first-flight and first-drive
/// cards already (so levels run at once), unless the test asks for a new player. Every world starts
/// the game's random numbers from the same seed (HarnessSeed unless the test names one), so a
/// failing run repeats whatever ran before it.
/// </summary>
public sealed class GameHarness
{
    public GameHarness(bool seenControlsCards = true, int seed = HarnessSeed)
    {
        Preferences.Store = PreferenceStore.InMemory();
        // A new run holds no air-combat display, pilot or score keeper: an earlier test's world is dropped, not destroyed.
        BrennicKit.BrennicGame.gameManager = null;
        BrennicKit.BrennicGame.gameUI = null;
        BrennicKit.BrennicGame.playerController = null;
        if (seenControlsCards)
        {
            Preferences.SetString("Settings.DrivingCardShown", "On");
            Preferences.SetString("Settings.FlyingCardShown", "On");
        }
        GameRandom.Seed(seed);
        World = GameWorld.Create();
        World.RethrowComponentErrors = true;
        Host = new HeadlessHost(World);
    }

    /// <summary>The seed every harness starts the game's random numbers from.</summary>
    public const int HarnessSeed = 20270104;

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Loads a scene by name and runs its first frame.</summary>
    public GameHarness Load(string scene)
    {
        SceneManager.LoadScene(scene);
        RunFrames(1);
        return this;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>The active object of that name; fails the test when there is none.</summary>
    public GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object named \"{name}\"");

    public bool IsActive(string name) => GameObject.Find(name) is not null;

    /// <summary>Every object of the scene, shown or hidden.</summary>
    public List<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        World.ActiveScene.CollectAllObjects(all);
        return all;
    }

    /// <summary>An object by name, shown or hidden; fails the test when the scene has none.</summary>
    public GameObject AnyObject(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new Xunit.Sdk.XunitException($"no object named \"{name}\"");

    /// <summary>Taps the widget of that name and runs the frame that delivers the tap.</summary>
    public void Click(string name)
    {
        World.GetSystem<EventSystem>()!.Click(Find(name));
        RunFrames(1);
    }

    /// <summary>The text shown by the first text widget on the object or below it.</summary>
    public string Text(string name) => Find(name).GetComponentInChildren<Text>()?.Value ?? throw new Xunit.Sdk.XunitException($"\"{name}\" shows no text");

    /// <summary>Runs an automation script against this world; returns its exit code and output.</summary>
    public (int Code, string Output) Script(params string[] lines)
    {
        var output = new StringWriter();
        int code = new AutomationRunner(Host, output).Run(lines);
        return (code, output.ToString());
    }
}

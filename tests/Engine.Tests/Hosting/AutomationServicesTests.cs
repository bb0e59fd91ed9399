using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;

namespace Engine.Tests.Hosting;

/// <summary>The runner's commands that reach the store, the input layer and the widgets, on a small menu scene.</summary>
public class AutomationServicesTests
{
    sealed class MenuLogic : Component
    {
        public int Presses;
        public float SteeringSeen;
        public bool SpaceSeen;
        public int Restarts;
        /// <summary>
        /// Called through the button's OnClick list, which is given the target and this method's
        /// name.
        /// </summary>
        public void WashMode() => Presses++;
        protected override void OnGui()
        {
            // Drawn in immediate mode and not a scene object, so "click Restart" has to find it by
            // its caption.
            if (Gui.Button(new Engine.Mathematics.Rect(10, 10, 200, 60), "Restart")) Restarts++;
        }
        protected override void Update()
        {
            SteeringSeen = InputLayer.GetAxisRaw("Horizontal");
            // GetKeyDown is true for a single frame, so the result is accumulated; a plain
            // assignment would lose the tap if more frames ran before the check.
            SpaceSeen |= InputLayer.GetKeyDown(Key.Space);
        }
    }

    static (int Code, string Output) Run(params string[] lines)
    {
        // The store is static and outlives a world, so each run replaces it; otherwise preferences
        // set by one row would be visible to the next.
        Preferences.Store = PreferenceStore.InMemory();
        var world = EngineSystems.AddTo(new World { RethrowComponentErrors = true });
        world.Scenes.Add("Menu", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var logic = new GameObject("UI_Manager").AddComponent<MenuLogic>();
            var button = new GameObject("WashMode");
            button.Transform.SetParent(canvas.Transform);
            button.AddComponent<RectTransform>();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(logic, nameof(MenuLogic.WashMode));
            var label = new GameObject("Label");
            // The text lies on a child of the button, so "expect text WashMode" passes only if the
            // query also looks below the named object.
            label.Transform.SetParent(button.Transform);
            label.AddComponent<RectTransform>();
            label.AddComponent<Text>().Value = "Wash";
            var bar = new GameObject("Bar");
            bar.Transform.SetParent(canvas.Transform);
            bar.AddComponent<RectTransform>();
            // Bar has an Image but no Button or Text, which gives a fill of 0.25 to read and also
            // serves the rows where a click or a text query is refused with code 2.
            bar.AddComponent<Image>().FillAmount = 0.25f;
        });
        SceneManager.LoadScene(0);
        var output = new StringWriter();
        int code = new AutomationRunner(new HeadlessHost(world), output).Run(lines);
        return (code, output.ToString());
    }

    public static TheoryData<string[], int, string> Scripts => new()
    {
        { new[] { "frames 1", "click WashMode", "expect field UI_Manager MenuLogic.Presses 0", "frames 1", "expect field UI_Manager MenuLogic.Presses 1" }, 0, "script passed" },
        { new[] { "frames 1", "click Restart", "frames 1", "expect field UI_Manager MenuLogic.Restarts 1" }, 0, "script passed" },
        { new[] { "frames 1", "expect text WashMode \"Wash\"", "expect fill Bar 0.25" }, 0, "script passed" },
        { new[] { "set pref Mode \"Stunt\"", "set prefint Score -5", "expect pref Mode \"Stunt\"", "expect prefint Score -5" }, 0, "script passed" },
        { new[] { "axis Horizontal -1", "frames 1", "expect field UI_Manager MenuLogic.SteeringSeen -1", "axis Horizontal 0", "frames 1", "expect field UI_Manager MenuLogic.SteeringSeen 0" }, 0, "script passed" },
        { new[] { "key tap space", "frames 1", "expect field UI_Manager MenuLogic.SpaceSeen true" }, 0, "script passed" },
        { new[] { "frames 1", "click Bar" }, 2, "is not a button or a toggle" },
        { new[] { "frames 1", "click Nobody" }, 2, "nothing to click named \"Nobody\"" },
        { new[] { "frames 1", "print text Bar" }, 2, "has no text widget" },
        { new[] { "axis Sideways 1" }, 2, "no input axis named \"Sideways\"" },
        { new[] { "key down hyperspace" }, 2, "no key named \"hyperspace\"" },
        { new[] { "set prefint Score lots" }, 2, "is not a whole number" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Commands_reach_the_store_the_input_layer_and_the_widgets(string[] lines, int code, string output)
    {
        var result = Run(lines);
        Assert.Equal(code, result.Code);
        Assert.Contains(output, result.Output);
    }
}

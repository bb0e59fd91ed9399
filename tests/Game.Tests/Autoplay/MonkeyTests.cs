/*
 * Sets the monkey loose on the real game and on small scenes made to fail in a known way, then
 * judges it by its exit code and printed report. Code 0 means no fault and 1 a fault. The failing
 * scenes are registered on the harness's world by name before the run, and that name is then
 * passed as the only scene to visit.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Platform;
using Engine.Ui;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

public class MonkeyTests
{
    /// <summary>Stops the game as it starts and shows nothing to press: what a soft lock looks like.</summary>
    sealed class Freezer : Component
    {
        protected override void Start() => Time.TimeScale = 0f;
    }

    /// <summary>Throws in its fifth frame.</summary>
    sealed class Breaker : Component
    {
        int frames;

        protected override void Update()
        {
            if (++frames == 5) throw new InvalidOperationException("broken on purpose");
        }
    }

    /// <summary>
    /// The log is captured only for the length of the run, and the report is kept in memory so two
    /// runs can be compared as text.
    /// </summary>
    static (int Code, string Output) Run(int seed, int inputs, GameHarness game, IReadOnlyList<string>? scenes = null)
    {
        var output = new StringWriter();
        using var log = new CapturedLog();
        int code = new Monkey(game.World, seed, scenes).Run(inputs, output);
        return (code, output.ToString());
    }

    [Fact]
    public void The_game_takes_a_few_hundred_random_inputs_without_a_fault_and_a_seed_repeats_its_run()
    {
        var first = Run(seed: 5, inputs: 400, new GameHarness());
        Assert.True(first.Code == 0, first.Output);
        // The second run gets a new harness, so nothing in the first run's world can carry over;
        // the two reports must match to the last character.
        Assert.Equal(first.Output, Run(seed: 5, inputs: 400, new GameHarness()).Output);
    }

    [Fact]
    public void A_frozen_scene_with_nothing_to_press_is_a_fault()
    {
        var game = new GameHarness();
        game.World.Scenes.Add("Frozen", _ => new GameObject("Freezer").AddComponent<Freezer>());
        var (code, output) = Run(seed: 1, inputs: 200, game, ["Frozen"]);
        Assert.Equal(1, code);
        Assert.Contains("frozen: time scale 0 in Frozen", output);
    }

    [Fact]
    public void A_frozen_scene_with_a_button_is_no_fault()
    {
        var game = new GameHarness();
        game.World.Scenes.Add("Paused", _ =>
        {
            new GameObject("Freezer").AddComponent<Freezer>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            // The button hangs under a canvas and has a rectangle and an image. Time still stands
            // at 0 here, as in the frozen scene, so the button is the only thing that makes the
            // difference.
            var resume = new GameObject("Resume");
            resume.Transform.SetParent(canvas.Transform);
            resume.AddComponent<RectTransform>();
            resume.AddComponent<Image>();
            resume.AddComponent<Button>();
        });
        var (code, output) = Run(seed: 1, inputs: 200, game, ["Paused"]);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void An_exception_in_a_component_is_a_fault_with_the_inputs_before_it()
    {
        var game = new GameHarness();
        // Left on, the exception would escape the frame loop and end the test before the monkey
        // could report it.
        game.World.RethrowComponentErrors = false;
        game.World.Scenes.Add("Broken", _ => new GameObject("Breaker").AddComponent<Breaker>());
        var (code, output) = Run(seed: 1, inputs: 50, game, ["Broken"]);
        Assert.Equal(1, code);
        Assert.Contains("FAULT at input", output);
        Assert.Contains("broken on purpose", output);
        Assert.Contains("the inputs before it", output);
    }
}

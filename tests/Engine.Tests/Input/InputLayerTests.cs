/*
 * Checks the static InputLayer that game code calls, together with the InputState system of the
 * current world. Values are set on the scripted or on-screen source, RunFrames lets the world read
 * them, and a component or the test then queries InputLayer. The tests also cover a world with no
 * input system and what a scene change clears.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputLayerTests
{
    sealed class Counter : Component
    {
        public int Downs, Ups, Frames;
        public float LastThrottle;

        protected override void Update()
        {
            Frames++;
            // Counts frames that report an edge, not presses, so an edge repeated on a later frame
            // would push the total above 1.
            if (InputLayer.GetKeyDown(Key.C)) Downs++;
            if (InputLayer.GetButtonUp("Fire1")) Ups++;
            LastThrottle = InputLayer.GetAxis("Vertical");
        }
    }

    [Fact]
    public void Game_code_reads_the_frame_that_the_world_read_at_its_start()
    {
        var t = new TestWorld();
        var input = t.World.AddSystem(new InputState());
        var counter = new GameObject("pilot").AddComponent<Counter>();

        input.Scripted.TapKey(Key.C);
        input.Scripted.HoldButton("Fire1", true);
        input.Scripted.HoldAxis("Vertical", 0.75f);
        // The button is held for three frames and released before the next three, giving one up
        // edge in six; the axis is never released, so the last throttle is still 0.75.
        t.RunFrames(3);
        input.Scripted.HoldButton("Fire1", false);
        t.RunFrames(3);

        Assert.Equal(6, counter.Frames);
        Assert.Equal(1, counter.Downs);
        Assert.Equal(1, counter.Ups);
        Assert.Equal(0.75f, counter.LastThrottle);
    }

    [Fact]
    public void A_world_without_an_input_layer_gets_one_on_first_use()
    {
        var t = new TestWorld();
        // The query itself adds the missing InputState to the world, which the next assertion
        // relies on.
        Assert.False(InputLayer.GetButton("Fire1"));
        Assert.NotNull(t.World.GetSystem<InputState>());
        InputLayer.PointerLock.Set(true);
        Assert.True(t.World.GetSystem<InputState>()!.PointerLock.Locked);
        Assert.False(InputLayer.PointerLock.Visible);
    }

    [Fact]
    public void On_screen_controls_let_go_when_their_scene_is_unloaded()
    {
        var t = new TestWorld();
        t.World.Scenes.Add("Flight", _ => new GameObject("canvas"));
        var input = t.World.AddSystem(new InputState());
        SceneManager.LoadScene("Flight");
        t.RunFrames(1);

        input.Virtual.SetButton("Fire1", true);
        input.Scripted.HoldAxis("Vertical", 1f);
        t.RunFrames(1);
        Assert.True(InputLayer.GetButton("Fire1"));

        // Loading the same scene again still unloads the old one. The on-screen button is let go,
        // but the scripted axis stays at 1 because it does not belong to a scene.
        SceneManager.LoadScene("Flight");
        t.RunFrames(1);
        Assert.False(InputLayer.GetButton("Fire1"));
        Assert.Equal(1f, InputLayer.GetAxis("Vertical"));
    }
}

/*
 * Checks how held axes, buttons and keys reach the plane, its weapons, the cameras and the pointer
 * lock. Open builds a player plane with two counting weapons and a pair of cameras, then runs
 * three steps so start-up is over before any input is given. Input is set on the range and takes
 * effect in the steps that follow, so each test sets it, steps, and then reads the state. The last
 * test uses a bare object instead of the plane.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Kits.Weapons;

namespace Game.Tests.Flight;

public class PlayerInputTests
{
    /// <summary>A weapon that counts its launches.</summary>
    sealed class CountingWeapon : Weapon
    {
        public int Launches;

        /// <summary>
        /// Succeeds on each call with no reload time, so the count equals the number of launches
        /// asked for.
        /// </summary>
        public override bool Launch(GameObject shooter)
        {
            Launches++;
            return true;
        }
    }

    static (FlightRange Range, FlightSystem Plane, PlayerController Player, WeaponController Weapons) Open(Action<PlayerController>? setUp = null)
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f), setUp: f =>
        {
            var weapons = f.GetComponent<WeaponController>()!;
            weapons.Weapons.Add(f.GameObject.AddComponent<CountingWeapon>());
            // The second weapon gives a switch another index to land on.
            weapons.Weapons.Add(f.GameObject.AddComponent<CountingWeapon>());
            f.GameObject.AddComponent<PlayerManager>();
            var player = f.GameObject.AddComponent<PlayerController>();
            // Runs while the scene is being built, so the settings are in place before the first
            // step.
            setUp?.Invoke(player);
        });
        range.With(() =>
        {
            var view = new GameObject("FlightCamera");
            view.AddComponent<Engine.Rendering.Camera>();
            var cockpit = new GameObject("Cockpit");
            cockpit.AddComponent<Engine.Rendering.Camera>();
            view.AddComponent<FlightView>().Cameras = [cockpit];
        });
        range.Open();
        range.Steps(3);
        return (range, plane.Value, plane.Value.GetComponent<PlayerController>()!, plane.Value.GetComponent<WeaponController>()!);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_horizontal_pointer_axis_turns_the_plane_only_in_simple_control(bool simple, bool turns)
    {
        var (range, plane, _, _) = Open(p => p.SimpleControl = simple);
        range.Input.HoldAxis("Mouse X", 1f);
        range.Steps(1);
        // The option is set on the controller and must have been passed on to the flight model.
        Assert.Equal(simple, plane.SimpleControl);
        Assert.Equal(turns, plane.yaw > 0f);
        Assert.True(plane.roll > 0f);

        range.Input.HoldAxis("Mouse X", 0f);
        range.Input.HoldAxis("Horizontal", 1f);
        float before = plane.yaw;
        range.Steps(1);
        // With simple control off the earlier yaw is 0, so the key axis must produce some. With it
        // on, the new yaw must beat 98% of the old, which a yaw that merely lost 2% in the step
        // would not.
        Assert.True(plane.yaw > before * (1f - 0.02f));
    }

    [Fact]
    public void Fire1_held_launches_every_frame_and_Fire2_switches_once_per_press()
    {
        var (range, _, _, weapons) = Open();
        range.Input.HoldButton("Fire1", true);
        range.Steps(10);
        range.Input.HoldButton("Fire1", false);
        // Ten steps are ten frames, hence ten launches.
        Assert.Equal(10, ((CountingWeapon)weapons.Weapons[0]).Launches);

        range.Input.HoldButton("Fire2", true);
        range.Steps(5);
        range.Input.HoldButton("Fire2", false);
        Assert.Equal(1, weapons.CurrentWeapon);
    }

    [Fact]
    public void Throttle_raises_the_speed_and_none_or_reverse_hands_the_flight_model_nothing()
    {
        var (range, plane, _, _) = Open();
        range.Input.HoldAxis("Vertical", 1f);
        range.Seconds(2);
        Assert.Equal(1f, plane.Throttle);
        float fast = plane.VelocitySpeed;
        Assert.True(fast > 100.5f);
        range.Input.HoldAxis("Vertical", -1f);
        range.Seconds(2);
        // An axis of −1 arrives as 0, not as a negative throttle, and the speed falls again.
        Assert.Equal(0f, plane.Throttle);
        Assert.True(plane.VelocitySpeed < fast);
    }

    [Fact]
    public void Inactive_it_reads_nothing_and_active_key_C_switches_the_flight_camera()
    {
        var (range, plane, player, weapons) = Open();
        var view = EngineObject.FindFirstObjectOfType<FlightView>()!;
        // Looks at the Camera alone, since this scene's cameras are built without an
        // AudioListener.
        string Shown() => string.Join(",", view.Cameras.Where(c => c!.GetComponent<Engine.Rendering.Camera>()!.Enabled).Select(c => c!.Name));
        // Before the first switch both cameras are still on, so an unchanged pair proves that no
        // switch took place.
        Assert.Equal("Cockpit,FlightCamera", Shown());
        player.Active = false;
        range.Input.HoldAxis("Mouse X", 1f);
        range.Input.HoldButton("Fire1", true);
        range.Input.TapKey(Key.C);
        range.Steps(2);
        Assert.Equal(0f, plane.roll);
        Assert.Equal(0, ((CountingWeapon)weapons.Weapons[0]).Launches);
        Assert.Equal("Cockpit,FlightCamera", Shown());

        player.Active = true;
        // The axis and button are still held from the inactive part and would act now that the
        // controller reads input again.
        range.Input.ReleaseAll();
        range.Input.TapKey(Key.C);
        range.Steps(2);
        // The first switch moves from Cockpit at index 0 to the chase camera; the next wraps round
        // to Cockpit.
        Assert.Equal("FlightCamera", Shown());
        range.Input.TapKey(Key.C);
        range.Steps(2);
        Assert.Equal("Cockpit", Shown());
    }

    [Fact]
    public void The_how_to_overlay_toggles_its_switches_and_relabels_them_in_the_next_pass()
    {
        var (range, _, player, weapons) = Open(p => p.ShowHowto = true);
        var gui = EventSystem.Current!.Gui;
        string Labels() => string.Join("|", gui.Commands.Select(c => c.Text));
        Assert.Contains("Gyroscope False", Labels());
        Assert.Contains("Simple Control False", Labels());

        // A click is addressed by the label as it is drawn now, and waits in a queue until the
        // next step takes it.
        Gui.QueueClick("Gyroscope False");
        Gui.QueueClick("Simple Control False");
        Gui.QueueClick("Change Weapons");
        range.Steps(1);
        Assert.True(player.Acceleration && player.SimpleControl);
        Assert.Equal(1, weapons.CurrentWeapon);
        // The step that takes the clicks changes the switches; the new labels are looked for after
        // one more pass.
        range.Steps(1);
        Assert.Contains("Gyroscope True", Labels());
        Assert.Contains("Simple Control True", Labels());
    }

    [Fact]
    public void The_pointer_is_held_only_in_mouse_flight_and_a_frozen_game_gives_it_back()
    {
        var (range, _, _, _) = Open();
        // The wish for mouse flight is static, so the test sets it instead of relying on its
        // starting value.
        MouseLock.MouseFlight = false;
        range.Steps(1);
        Assert.False(InputLayer.PointerLock.Locked);
        Assert.True(InputLayer.PointerLock.Visible);

        MouseLock.MouseFlight = true;
        range.Steps(1);
        Assert.True(InputLayer.PointerLock.Locked);
        Assert.False(InputLayer.PointerLock.Visible);

        Engine.Core.Time.TimeScale = 0f;
        range.Steps(1);
        Assert.False(InputLayer.PointerLock.Locked);
        // The wish is dropped along with the lock, so mouse flight has to be asked for again.
        Assert.False(MouseLock.MouseFlight);
    }

    [Fact]
    public void BasicController_moves_a_unit_a_frame_even_while_paused_and_opposite_keys_cancel()
    {
        var range = new FlightRange();
        var mover = new Holder<GameObject>();
        // Builders run in the order they were added, so the object exists when the second one uses
        // it.
        range.With(() => mover.Value = new GameObject("Mover")).With(() => mover.Value.AddComponent<BasicController>());
        range.Open();
        range.Steps(1);
        Engine.Core.Time.TimeScale = 0f;
        range.Input.SetKey(Key.W, true);
        range.Input.SetKey(Key.Q, true);
        range.Steps(3);
        // W adds 1 to Z and Q adds 1 to Y in each frame, so three frames give 3 on both, with time
        // stopped.
        Assert.Equal(new Vector3(0f, 3f, 3f), mover.Value.Transform.Position);
        // W is still held, so S cancels it and Z stays at 3; with Q released Y stays as well.
        range.Input.SetKey(Key.S, true);
        range.Input.SetKey(Key.Q, false);
        range.Steps(3);
        Assert.Equal(new Vector3(0f, 3f, 3f), mover.Value.Transform.Position);
    }
}

/*
 * Checks the tire change against its timeline in a small built scene instead of a whole level.
 * Scene lays out the road and wires a TireShop to its props, and Bump rolls the car into the
 * marker, which sets second zero for the times that follow. The tests then run game time forward
 * and read object visibility, animator flags or the controller's input. GamePlay.env and
 * Time.TimeScale are static, so a test that depends on them sets them itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Flow;
using Game.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

public class TireShopTests
{
    /// <summary>
    /// Six units short of the marker on the Z axis, with the rain trigger halfway, so a car rolling
    /// straight ahead meets the trigger first.
    /// </summary>
    static readonly Vector3 Start = new(0f, 1f, -6f);

    /// <summary>A shop whose marker "TirePoint" stands in the road at the origin, its rain trigger on the way, and a vehicle rolling at it.</summary>
    static GroundScene Scene() => new(() =>
    {
        // Not kinematic, so the velocity set in Bump moves it.
        var (car, carBody) = Vehicle("Car", Start, kinematic: false);
        var marker = Solid(TireShop.MarkerName, new Vector3(0f, 1f, 0f));
        Trigger(TireShop.RainTrigger, new Vector3(0f, 1f, -3f), 1.5f);
        // Lies 4 units to the side of the road. The car rolls along X = 0, so only the shop can
        // bring it here.
        var spot = Named("CarPos", new Vector3(4f, 1f, 2f));
        spot.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var shop = carBody.AddComponent<TireShop>();
        shop.tirepoint = marker;
        shop.stand = Animated("Stand", Vector3.Zero, TireShop.StandDone);
        shop.changer = Animated("Changer", Vector3.Zero, TireShop.Change1, TireShop.Change2, TireShop.Change3);
        shop.changer1 = Animated("Changer1", Vector3.Zero, TireShop.Change1, TireShop.Change2, TireShop.Change3);
        shop.CarPos = spot.Transform;
        shop.Tire1 = Named("Tire1");
        shop.Tire2 = Named("Tire2");
        shop.TireCar = Named("TireCar", parent: car);
        shop.TireShop1 = Named("TireShop1");
        shop.ArrowTireShop = Named("ArrowTireShop");
        shop.rain = Named("Rain");
        shop.Controls = Named("Controls");
        // Starts hidden, so that its showing at 26 s is the shop's doing.
        shop.gopark = Named("gopark", active: false);
    });

    /// <summary>
    /// Reads the object's own switch and not that of its parents.
    /// </summary>
    static bool Shown(GroundScene s, string name) => s.Any(name).ActiveSelf;

    static bool Param(GroundScene s, string holder, string name) => s.Get<Animator>(holder).GetBool(name);

    /// <summary>Rolls the vehicle into the marker and returns in the frame the change starts (the controls go).</summary>
    static void Bump(GroundScene s)
    {
        // At 4 units a second the 6 units to the marker take about 1.5 s, well inside the 3 s
        // allowed below.
        s.Get<Rigidbody>("Car").Velocity = new Vector3(0f, 0f, 4f);
        s.RunUntil(() => !Shown(s, "Controls"), 3, "the bump into TirePoint");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_change_follows_its_timeline_and_the_rain_comes_back_only_in_a_rainy_level(bool rainy)
    {
        var s = Scene();
        GamePlay.env = rainy;
        // The scene creates these three active, so it is the shop that hides them before the bump.
        Assert.False(Shown(s, "Tire1") || Shown(s, "Tire2") || Shown(s, "TireShop1"));

        Bump(s);
        Assert.False(Shown(s, "Rain")); // the rain trigger came first
        Assert.True(Shown(s, "TireShop1"));
        Assert.False(Shown(s, TireShop.MarkerName) || Shown(s, "ArrowTireShop"));
        s.Game.RunFrames(2);
        Assert.Equal(s.Any("CarPos").Transform.Position, s.Any("Car").Transform.Position, new Vector3Within(0.05f));
        Assert.True(s.Get<Animator>("Stand").Enabled && s.Get<Animator>("Changer").Enabled && s.Get<Animator>("Changer1").Enabled);

        // Times are seconds after the bump and must rise, because the loop runs only the
        // difference. Pairs such as 11.9 and 12.1 close in on a step at 12 s from both sides. The
        // last row shows that the animator flags stay set after the change is over.
        var steps = new (double At, Action Check)[]
        {
            (4.9, () => Assert.True(Shown(s, "TireCar") && !Shown(s, "Tire1") && !Param(s, "Changer", TireShop.Change1))),
            (5.1, () => Assert.True(Shown(s, "Tire1") && Shown(s, "Tire2") && !Shown(s, "TireCar") && Param(s, "Changer", TireShop.Change1) && Param(s, "Changer1", TireShop.Change1))),
            (11.9, () => Assert.False(Param(s, "Changer", TireShop.Change2))),
            (12.1, () => Assert.True(Param(s, "Changer", TireShop.Change2) && Param(s, "Changer1", TireShop.Change2))),
            (21.1, () => Assert.True(Shown(s, "TireCar") && !Shown(s, "Tire1") && !Shown(s, "Tire2") && Param(s, "Changer1", TireShop.Change3))),
            (25.9, () => Assert.False(Shown(s, "Controls") || Param(s, "Stand", TireShop.StandDone))),
            (26.1, () => Assert.True(Shown(s, "Controls") && Shown(s, "gopark") && !Shown(s, "TireShop1") && Param(s, "Stand", TireShop.StandDone))),
            (28.9, () => Assert.True(Shown(s, "gopark"))),
            (29.1, () => Assert.False(Shown(s, "gopark"))),
            (30.9, () => Assert.False(Shown(s, "Rain"))),
            (31.1, () => Assert.Equal(rainy, Shown(s, "Rain"))),
            (40, () => Assert.True(Param(s, "Changer", TireShop.Change1) && Param(s, "Changer", TireShop.Change3))),
        };
        double bump = s.GameTime - 2.0 / 60.0; // the bump's frame, two frames back
        foreach (var (at, check) in steps)
        {
            // Measures from the bump and not from the previous check, so the rounding to whole
            // frames does not add up over the 40 s.
            s.RunFor(bump + at - s.GameTime);
            check();
        }
    }

    [Fact]
    public void A_minute_long_pause_at_6_s_puts_the_second_step_6_s_of_game_time_after_the_resume()
    {
        var s = Scene();
        Bump(s);
        s.RunFor(6);
        Time.TimeScale = 0f;
        s.Game.RunSeconds(60);
        Time.TimeScale = 1f;
        // 6 + 5.8 = 11.8 s of game time, just before the step at 12 s, and the 0.4 s below lead
        // past it. If the pause counted, the step would already have come.
        s.RunFor(5.8);
        Assert.False(Param(s, "Changer", TireShop.Change2));
        s.RunFor(0.4);
        Assert.True(Param(s, "Changer", TireShop.Change2));
    }

    [Fact]
    public void The_player_cannot_drive_off_the_stand_until_the_controls_are_back()
    {
        var s = Scene();
        var controller = s.Any("Car").AddComponent<Game.Kits.Vehicles.VehicleController>();
        // Gives the new controller a frame to start before the bump takes its input away.
        s.Game.RunFrames(1);
        Bump(s);
        Assert.False(controller.InputEnabled);
        // Just past the 26 s at which the timeline brings the controls back.
        s.RunFor(26.2);
        Assert.True(controller.InputEnabled);
    }
}

/// <summary>Vector equality within a distance.</summary>
sealed class Vector3Within(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and closeness within a tolerance gives
    /// no other usable value than a constant.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

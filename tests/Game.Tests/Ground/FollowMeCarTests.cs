using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Defs;
using Game.Ground;
using Game.Kits.Splines;
using Game.Tests.Gameplay;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

public class FollowMeCarTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// A straight road 300 m north with one stop marker at 120 m and the goal at its end; a bare
    /// "plane" (5 m long, as a vehicle with nothing drawn is taken) that the test moves itself.
    /// </summary>
    static (GroundScene Scene, FollowMeCar Car, GameObject Plane, GameObject Stop) Road()
    {
        Preferences.SetInt("SelectedVehicle", 0);
        FollowMeCar? car = null;
        GameObject? plane = null, stop = null;
        var scene = new GroundScene(() =>
        {
            plane = Named("Plane");
            stop = Named("StopMarker", new Vector3(0f, 0f, 120f));
            var goal = Named("Goal", new Vector3(0f, 0f, 300f));
            var guide = Named("Guide").AddComponent<ServiceGuide>();
            guide.Stops = [stop, goal];
            guide.StopNames = ["STOP", "GOAL"];
            guide.PassedWhenReached = [false, true];
            guide.Cars = [plane];
            var road = Named("Road").AddComponent<Spline>();
            road.Points = [Vector3.Zero, new(0f, 0f, 150f), new(0f, 0f, 300f)];
            var lead = Named("FollowMe", parent: guide.GameObject);
            var follower = lead.AddComponent<SplineFollower>();
            follower.Spline = road;
            car = lead.AddComponent<FollowMeCar>();
            car.Follower = follower;
            car.Model = Named("FollowMeModel", parent: lead).Transform;
            car.Cars = [plane];
        });
        return (scene, car!, plane!, stop!);
    }

    /// <summary>Metres between the car's tail and the bare plane's nose.</summary>
    static float Gap(FollowMeCar car, GameObject plane) => car.Transform.Position.Z - plane.Transform.Position.Z - 2.5f - car.HalfLength;

    /// <summary>Moves the plane north at a speed for a number of seconds of frames, one frame at a time, watching after each frame.</summary>
    static void Roll(GroundScene scene, GameObject plane, float speed, double seconds, Action? watch = null)
    {
        const double frame = Engine.Hosting.HeadlessHost.FrameSeconds;
        for (int i = 0; i < (int)Math.Round(seconds / frame); i++)
        {
            plane.Transform.Position += new Vector3(0f, 0f, speed * (float)frame);
            scene.Game.RunFrames(1);
            watch?.Invoke();
        }
    }

    [Fact]
    public void The_car_waits_ahead_then_keeps_its_lead_holds_past_a_stop_until_the_plane_is_there_and_pulls_aside_at_the_end()
    {
        var (scene, car, plane, stop) = Road();
        scene.RunFor(2);
        float waiting = car.Transform.Position.Z;
        Assert.Equal(car.StartDistance, waiting, 0.5f);
        scene.RunFor(3);
        Assert.Equal(waiting, car.Transform.Position.Z, 0.01f);

        // Rolling at 8 m/s the car drives on and settles at its lead, never letting the plane close in.
        float least = float.MaxValue;
        Roll(scene, plane, 8f, 6, () => least = MathF.Min(least, Gap(car, plane)));
        Assert.True(least > car.LeadGap * 0.5f, $"the plane came within {least:0.0} m of the car");
        Assert.InRange(Gap(car, plane), car.LeadGap, car.LeadGap + car.WaitSlack);
        Assert.Equal(0f, car.Aside, 0.01f);

        // Nearing the stop the car holds past it, even with the plane coming up close...
        Roll(scene, plane, 8f, 8);
        float hold = car.Transform.Position.Z;
        Assert.InRange(hold, 120f + car.HoldPast - 0.5f, 120f + car.HoldPast + 10f);
        Roll(scene, plane, 2f, 3);
        Assert.Equal(hold, car.Transform.Position.Z, 0.01f);
        // ... until the plane is at the stop: its marker goes (the show has started) and the car drives on.
        stop.SetActive(false);
        Roll(scene, plane, 8f, 2);
        Assert.True(car.Transform.Position.Z > hold + 3f, $"the car stayed at {car.Transform.Position.Z:0.0}");

        // Short of the goal it stops and pulls to the side, out of the plane's way, and stays there.
        Roll(scene, plane, 8f, 30, () => Assert.True(Vector3.Distance(car.Model!.Position, plane.Transform.Position) > 3f, "the plane ran into the car"));
        Assert.True(car.Parked);
        Assert.InRange(car.Transform.Position.Z, 300f - car.EndShort - 0.5f, 300f - car.EndShort + 0.5f);
        Assert.True(car.Model!.Position.X > 1f + car.HalfWidth + 1f, $"the car stands {car.Model.Position.X:0.0} m off the road's line");
    }

    [Fact]
    public void Leading_allocates_nothing_frame_by_frame()
    {
        var (scene, car, plane, _) = Road();
        Roll(scene, plane, 8f, 2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Roll(scene, plane, 8f, 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(car.Travelled > car.StartDistance + 20f);
    }

    [Fact]
    public void A_paused_game_stands_the_car_still()
    {
        var (scene, car, plane, _) = Road();
        Roll(scene, plane, 8f, 3);
        float at = car.Transform.Position.Z;
        Time.TimeScale = 0f;
        Roll(scene, plane, 8f, 2);
        Assert.Equal(at, car.Transform.Position.Z, 0.001f);
    }

    public static TheoryData<string, int, int> Levels() => new()
    {
        { SceneNames.Wash, 2, 2 }, { SceneNames.Wash, 3, 0 }, { SceneNames.Simulator, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_a_level_the_car_leads_the_plane_down_its_road_without_ever_standing_in_its_way(string scene, int number, int vehicle)
    {
        var (game, mode, row) = LevelStart.Play(scene, number, vehicle);
        var car = Assert.Single(game.AnyObject("Level" + number).GetComponentsInChildren<FollowMeCar>(includeInactive: true));
        var art = car.Model!;
        var plane = game.Find("Vehicle" + vehicle);
        var size = VehicleExtent.Of(plane);
        string unlock = mode.UnlockPrefix + (number + 1);
        var faults = new List<string>();
        float least = float.MaxValue;
        int ahead = 0, frames = 0;
        bool finished = new RouteDriver(game, row.Route).DriveUntil(() => Preferences.GetString(unlock) != "", row.TimeLimit + 5, _ =>
        {
            // The car in the plane's own frame: never inside the plane's footprint, its wings included.
            var local = Vector3.Transform(art.Position - plane.Transform.Position, Quaternion.Inverse(plane.Transform.Rotation));
            float side = MathF.Abs(local.X) - size.Width * 0.5f - car.HalfWidth, along = MathF.Abs(local.Z) - size.Length * 0.5f - car.HalfLength;
            float clearance = MathF.Max(side, along);
            least = MathF.Min(least, clearance);
            if (clearance < 0.5f) faults.Add($"{game.World.Clock.GameTime:0.0} s: the car at {art.Position} stands in the plane's way ({local})");
            frames++;
            if (local.Z > 0f) ahead++;
        });

        output.WriteLine($"{mode.Name} {number}: clearance at least {least:0.0} m, the car ahead {ahead} of {frames} frames, parked {car.Parked}");
        Assert.True(finished, $"{mode.Name} {number}: not finished with the car on the road");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        Assert.True(car.Parked, "the car did not pull aside at the road's end");
        Assert.True(ahead > frames * 0.9, $"the car was ahead of the plane in {ahead} of {frames} frames");
    }
}

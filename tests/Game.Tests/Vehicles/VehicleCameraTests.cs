/*
 * Checks the chase camera against a vehicle on a DrivingRange: its place behind and above, its
 * behaviour when disabled, and how it deals with walls. The tests open a range with a camera, let
 * frames pass, and judge the result through Framing, which turns the two transforms into alignment
 * figures, or through plain distances. Time has to run between a change and its check, since the
 * camera moves as frames pass. Walls are either part of the range from the start or added and
 * destroyed while it runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Defs;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

public class VehicleCameraTests
{
    /// <summary>
    /// Drops the height so that only the heading counts. The vector needs some horizontal length,
    /// as a purely vertical one would normalise to NaN.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    /// <summary>How well the camera sits behind the vehicle (1: straight behind) and whether it looks at it.</summary>
    static (float Behind, float Looking, float Above) Framing(DrivingRange range)
    {
        var camera = range.Camera!.Transform;
        var vehicle = range.Vehicle.Transform;
        // Towards the middle of the car's body, a metre up.
        var toVehicle = vehicle.Position + Vector3.UnitY - camera.Position;
        // The first two figures are cosines of angles between unit vectors: 0.99 allows about 8
        // degrees, 0.95 about 18. Behind ignores height, while Looking includes the camera's
        // downward tilt.
        return (Vector3.Dot(Flat(toVehicle), Flat(vehicle.Forward)),
                Vector3.Dot(Vector3.Normalize(toVehicle), camera.Forward),
                camera.Position.Y - vehicle.Position.Y);
    }

    [Fact]
    public void It_follows_behind_and_above_and_swings_round_after_a_turn()
    {
        var range = new DrivingRange().WithCamera().Open();
        var (behind, looking, above) = Framing(range);
        Assert.True(behind > 0.99f && looking > 0.95f && above > 1.5f, $"{behind} {looking} {above}");

        range.Drive(1f, 1f);
        range.Run(4);
        // Straightening out for three seconds gives the camera time to come round behind the new
        // heading.
        range.Drive(1f);
        range.Run(3);
        (behind, looking, above) = Framing(range);
        // Without a real turn, the framing check below would pass for a camera that had never
        // swung.
        Assert.True(range.Vehicle.Transform.EulerAngles.Y > 45f);
        Assert.True(behind > 0.97f && looking > 0.95f && above > 1.5f, $"{behind} {looking} {above}");
        float distance = Vector3.Distance(range.Camera!.Transform.Position, range.Vehicle.Transform.Position);
        Assert.InRange(distance, range.Camera.MinDistance, range.Camera.MinDistance * 2.5f);
    }

    [Fact]
    public void Disabled_it_stays_where_it_is_and_enabled_it_picks_up_the_chase()
    {
        var range = new DrivingRange().WithCamera().Open();
        range.Camera!.Enabled = false;
        var left = range.Camera.Transform.Position;
        range.Drive(1f);
        range.Run(3);
        Assert.Equal(left, range.Camera.Transform.Position);

        range.Camera.Enabled = true;
        range.Run(2);
        var (behind, looking, _) = Framing(range);
        Assert.True(behind > 0.99f && looking > 0.95f);
        Assert.True(Vector3.Distance(range.Camera.Transform.Position, range.Vehicle.Transform.Position) < range.Camera.MinDistance * 2.5f);
    }

    [Fact]
    public void A_wall_behind_the_vehicle_brings_the_camera_in_front_of_it()
    {
        var range = new DrivingRange().Block("Wall", new Vector3(0f, 3f, -3f), new Vector3(20f, 6f, 0.4f)).WithCamera().Open();
        var camera = range.Camera!.Transform.Position;
        // The wall is 0.4 thick around z = -3, so its near face is at -2.8, and the camera must be
        // on the vehicle's side of it.
        Assert.True(camera.Z > -2.8f, $"the camera is at {camera}, behind the wall");
        float looking = Framing(range).Looking;
        Assert.True(looking > 0.9f, $"looking {looking} from {camera}");
    }

    // The plain car, and a jet whose tall tail stands in the line from the pivot to the camera.
    public static TheoryData<int?> Followed => new() { null, 1 };

    [Theory]
    [MemberData(nameof(Followed))]
    public void A_wall_put_between_pulls_the_camera_in_at_once_and_it_eases_out_once_the_wall_is_gone(int? plane)
    {
        var range = (plane is { } index ? new DrivingRange(PlaneCatalog.Get(index)) : new DrivingRange()).WithCamera().Open();
        var camera = range.Camera!.Transform;
        var vehicle = range.Vehicle.Transform;
        // The undisturbed distance, taken before the wall exists; both the limit on each outward
        // step and the final check are measured against it.
        float rest = Vector3.Distance(camera.Position, vehicle.Position);
        Assert.True(camera.Position.Z < -range.Vehicle.Length, $"the camera is at {camera.Position}, not behind the vehicle");

        // Halfway between the vehicle's tail and the camera, tall and wide enough to stand in any line between them.
        float wallZ = (-range.Vehicle.Length * 0.5f - 1f + camera.Position.Z) * 0.5f;
        // With a vehicle 4 long and the camera at z = -9, wallZ is (-3 - 9) / 2 = -6. The box is
        // 40 tall around height 20, so it reaches down to the ground and leaves no gap below.
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 20f, wallZ);
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 40f, 0.4f);
        for (int frame = 0; frame < 60; frame++)
        {
            range.Game.RunFrames(1);
            // Half the wall's thickness plus 0.3 of clearance. It is checked from the very first
            // frame, so easing in gradually would fail.
            Assert.True(camera.Position.Z > wallZ + 0.2f + 0.3f, $"frame {frame}: the camera is at {camera.Position}, in or behind the wall at {wallZ}");
        }
        Assert.True(Framing(range).Looking > 0.9f, $"the camera at {camera.Position} looks away from the vehicle");

        EngineObject.Destroy(wall);
        float last = Vector3.Distance(camera.Position, vehicle.Position);
        for (int frame = 0; frame < 300; frame++)
        {
            range.Game.RunFrames(1);
            float now = Vector3.Distance(camera.Position, vehicle.Position);
            // Only outward movement is limited: with a rest distance of 9, a single frame may add
            // less than 0.9. Snapping straight back would break this.
            Assert.True(now - last < rest * 0.1f, $"frame {frame}: the camera jumped out from {last} to {now}");
            last = now;
        }
        // After 300 frames the camera must be back within 2% of where it rested, so easing out may
        // not stall on the way.
        Assert.Equal(rest, last, rest * 0.02f);
    }
}

/*
 * Checks how the chase camera frames the car: after settling, after a turn, when switched off and
 * on again, and with a wall behind the car. Framing reduces the two transforms to three numbers
 * that most checks compare with limits. The camera exists once a range made with WithCamera has
 * been opened, and it needs running time to catch up with the car.
 */
using System.Numerics;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

public class VehicleCameraTests
{
    /// <summary>
    /// Drops the height so that just headings are compared; a vector pointing straight up or down
    /// has no heading and would give NaN.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    /// <summary>How well the camera sits behind the vehicle (1: straight behind) and whether it looks at it.</summary>
    static (float Behind, float Looking, float Above) Framing(DrivingRange range)
    {
        var camera = range.Camera!.Transform;
        var vehicle = range.Vehicle.Transform;
        // Towards the middle of the car's body, a metre up.
        var toVehicle = vehicle.Position + Vector3.UnitY - camera.Position;
        // The first two values are cosines: 1 is exact, 0.99 is about 8 degrees off and 0.95 about
        // 18.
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
        // Three seconds straight ahead give the camera time to swing in behind the new heading.
        range.Drive(1f);
        range.Run(3);
        (behind, looking, above) = Framing(range);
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
        // The wall is 0.4 thick around z = -3, so -2.8 is its face on the car's side.
        Assert.True(camera.Z > -2.8f, $"the camera is at {camera}, behind the wall");
        float looking = Framing(range).Looking;
        Assert.True(looking > 0.9f, $"looking {looking} from {camera}");
    }
}

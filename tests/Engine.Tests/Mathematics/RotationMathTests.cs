using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationMathTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // Where +Z (the nose) goes under each rotation, worked out by hand in the left-handed world.
    public static TheoryData<Vector3, Vector3> NoseDirections => new()
    {
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },        // positive yaw turns right
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },       // positive pitch lowers the nose
        { new Vector3(0, 0, 90), new Vector3(0, 0, 1) },        // roll leaves the nose alone
        { new Vector3(-90, 90, 0), new Vector3(0, 1, 0) },      // nose up, then yaw: still up
        { new Vector3(45, 90, 0), new Vector3(0.70711f, -0.70711f, 0) },
    };

    [Theory]
    [MemberData(nameof(NoseDirections))]
    public void Euler_turns_the_nose_as_the_world_convention_says(Vector3 euler, Vector3 nose) =>
        Near(nose, Vector3.Transform(Vector3.UnitZ, RotationMath.Euler(euler)));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // A positive Z banks left: the right wing (+X) goes up. Then yaw 90 turns that up-tilted wing to point backward-up.
        var bankThenYaw = RotationMath.Euler(0, 90, 90);
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, RotationMath.Euler(0, 0, 90)));
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, bankThenYaw));
        // z first, then x: with roll 90 and pitch 90 the up axis ends along −X turned by pitch: hand value (−1, 0, 0).
        Near(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitY, RotationMath.Euler(90, 0, 90)));
    }

    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        { new Vector3(10, 20, 30), new Vector3(10, 20, 30) },
        { new Vector3(-10, -20, -30), new Vector3(350, 340, 330) },
        { new Vector3(0, 370, 0), new Vector3(0, 10, 0) },
        { new Vector3(0, -90, 0), new Vector3(0, 270, 0) },
        { new Vector3(80, 200, 0), new Vector3(80, 200, 0) },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void Euler_angles_read_back_in_0_to_360(Vector3 given, Vector3 readBack)
    {
        var angles = RotationMath.ToEuler(RotationMath.Euler(given));
        Near(readBack, angles, 1e-2f);
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Fact]
    public void Rotation_lerp_takes_the_shorter_arc_and_normalises()
    {
        var from = RotationMath.Euler(0, 10, 0);
        var to = -RotationMath.Euler(0, 30, 0); // the same turn written on the far side of the sphere
        var half = RotationMath.Lerp(from, to, 0.5f);
        Assert.Equal(1f, half.Length(), 5);
        Assert.Equal(20f, RotationMath.ToEuler(half).Y, 2);
        Assert.Equal(30f, RotationMath.ToEuler(RotationMath.Lerp(from, to, 7f)).Y, 2); // fraction clamps
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0.3f, 0.5f, 0.8f)]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept_up(float x, float y, float z)
    {
        var d = Vector3.Normalize(new Vector3(x, y, z));
        var q = RotationMath.LookRotation(d);
        Near(d, Vector3.Transform(Vector3.UnitZ, q));
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f);
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, q).Y, 4); // no bank
    }
}

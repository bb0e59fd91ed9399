/*
 * Pins down the edge behaviour of the vector helpers with inputs whose results can be worked out
 * by hand: very short vectors, fractions outside 0 to 1 and opposite directions.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class VectorMathTests
{
    [Theory]
    [InlineData(0.000009f, 0f)]
    [InlineData(0.00002f, 1f)]
    [InlineData(3f, 1f)]
    public void Normalize_gives_zero_below_the_threshold(float length, float expectedLength) =>
        Assert.Equal(expectedLength, VectorMath.Normalize(new Vector3(length, 0, 0)).Length(), 5);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(100f, 10f)]
    public void Lerp_clamps_its_fraction(float t, float expected)
    {
        Assert.Equal(expected, ScalarMath.Lerp(0f, 10f, t), 5);
        Assert.Equal(expected, VectorMath.Lerp(Vector3.Zero, new Vector3(10, 0, 0), t).X, 5);
    }

    [Fact]
    public void Slerp_turns_the_direction_and_lerps_the_length()
    {
        // Lengths 2 and 4 at right angles: halfway gives length 2 + (4 − 2) × 0.5 = 3, at 45° from
        // +X.
        var mid = VectorMath.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 0.5f);
        Assert.Equal(3f, mid.Length(), 4);
        Assert.Equal(45f, VectorMath.Angle(mid, Vector3.UnitX), 2);
        // Opposite vectors fix no single plane to turn in, so only the 90° angle is checked and
        // not which perpendicular direction comes out.
        var opposite = VectorMath.Slerp(Vector3.UnitX, -Vector3.UnitX, 0.5f);
        Assert.Equal(90f, VectorMath.Angle(opposite, Vector3.UnitX), 2);
    }

    [Fact]
    public void Reflect_mirrors_about_the_normal() =>
        Assert.Equal(new Vector3(1, 1, 0), VectorMath.Reflect(new Vector3(1, -1, 0), Vector3.UnitY));
}

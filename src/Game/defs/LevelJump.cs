using System.Numerics;

namespace Game.Defs;

/// <summary>
/// A jump across the road: a kicker climbing along its heading from its foot to a lip, a gap with
/// a row of baggage carts parked across it, and a landing that slopes from a little below the lip
/// back to the ground. The slopes are gentle enough for the long airliner's tail, so the height
/// comes from their length; every plane at its top speed clears the carts (a gap of two carts
/// would drop the light trainer's nose onto the second).
/// </summary>
public readonly record struct LevelJump(Vector3 Foot, float Heading, float Width = 12f, float Height = 3.5f)
{
    /// <summary>How much the kicker rises for each metre it runs, and the landing falls.</summary>
    public const float KickerRise = 0.13f, LandingRise = 0.12f;

    /// <summary>The open stretch between the lip and the landing (a cart across the road, with a margin each side), and the landing's drop below the lip.</summary>
    public const float Gap = 5.2f, LandingDrop = 0.2f;

    public LevelJump(float x, float z, float heading, float width = 12f, float height = 3.5f)
        : this(new Vector3(x, 0f, z), heading, width, height) { }

    public float KickerLength => Height / KickerRise;

    public float LandingHeight => Height - LandingDrop;

    public float LandingLength => LandingHeight / LandingRise;

    /// <summary>The whole jump along the road, foot to foot.</summary>
    public float Length => KickerLength + Gap + LandingLength;

    /// <summary>How high the way over the jump runs above a point on the ground: up the kicker, level across the gap, down the landing; 0 off the jump.</summary>
    public float HeightAt(Vector3 point)
    {
        var offset = (point - Foot) with { Y = 0f };
        float along = Vector3.Dot(offset, AirportMap.DirectionOf(Heading));
        float across = Vector3.Dot(offset, AirportMap.DirectionOf(Heading + 90f));
        if (along < 0f || along > Length || MathF.Abs(across) > Width * 0.5f) return 0f;
        if (along < KickerLength) return along * KickerRise;
        if (along < KickerLength + Gap) return Height;
        return LandingHeight - (along - KickerLength - Gap) * LandingRise;
    }
}

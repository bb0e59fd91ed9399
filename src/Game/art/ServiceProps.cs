using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>Small props of the services and courses: a coin's burst of sparks and the chute a stack of balls waits on.</summary>
public static class ServiceProps
{
    /// <summary>A star of gold and white sparks round its position, for a coin's pickup (scale it to make it burst).</summary>
    public static GameObject Sparks(Transform? parent, Vector3 position)
    {
        var root = ArtObjects.Root("Sparks", parent, position);
        ArtObjects.Draw(root, ArtCache.Mesh("sparks", b =>
        {
            for (int i = 0; i < 14; i++)
            {
                // Spread over the sphere by a golden-angle spiral, so no two sparks bunch.
                float y = 1f - 2f * (i + 0.5f) / 14f, r = MathF.Sqrt(1f - y * y), a = i * 2.39996f;
                var dir = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                var turn = RotationMath.FromToRotation(Vector3.UnitZ, dir);
                Shapes.Box(b, dir * 0.55f, new Vector3(0.08f, 0.08f, 0.45f), i % 3 == 0 ? Palette.White : Palette.Gold, turn);
            }
        }), ArtMaterials.Lamp);
        return root;
    }

    /// <summary>The turn of a chute's plank: pitched down along +Z from its height to the ground.</summary>
    public static System.Numerics.Quaternion ChuteTilt(float length, float height) => RotationMath.Euler(MathF.Atan2(height, length) * ScalarMath.Rad2Deg, 0f, 0f);

    /// <summary>
    /// A chute for balls: a striped plank sloping down along the heading from <paramref name="height"/>
    /// at its near end to the ground, on a trestle, with a rail behind the top. The plank's middle is
    /// at (0, height / 2, length / 2) turned by <see cref="ChuteTilt"/>, for a collider to match.
    /// </summary>
    public static GameObject BallChute(Transform? parent, Vector3 position, float heading, float length, float height, float width)
    {
        var root = ArtObjects.Root("BallChute", parent, position, heading);
        var tilt = ChuteTilt(length, height);
        ArtObjects.Draw(root, ArtCache.Mesh($"ball-chute:{length:0.#}x{height:0.#}x{width:0.#}", b =>
        {
            float slope = MathF.Sqrt(length * length + height * height);
            const int bands = 6;
            for (int i = 0; i < bands; i++)
            {
                float z = -slope * 0.5f + slope * (i + 0.5f) / bands;
                var at = new Vector3(0f, height * 0.5f, length * 0.5f) + Vector3.Transform(new Vector3(0f, 0f, z), tilt);
                Shapes.Box(b, at, new Vector3(width, 0.3f, slope / bands), i % 2 == 0 ? Palette.SignalRed : Palette.White, tilt);
            }
            // The high end rests on a trestle; a low rail keeps the balls from rolling off the top.
            Shapes.Box(b, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, 0.4f), Palette.DarkGrey);
            Shapes.Box(b, new Vector3(0f, height + 0.6f, -0.2f), new Vector3(width, 1.2f, 0.3f), Palette.MarkingYellow);
        }), ArtMaterials.Painted);
        return root;
    }
}

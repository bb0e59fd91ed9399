using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The one place where the game's left-handed world (+Z forward) meets Raylib's right-handed one:
/// z is mirrored. Points and directions become (x, y, −z); a placement matrix M becomes F·M·F
/// with F the mirror, which is the same as mirroring its position and turning its rotation
/// (x, y, z, w) into (−x, −y, z, w). Raylib wants matrices in column-vector form: transposed.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A left-handed row-vector placement as Raylib's right-handed column-vector matrix.</summary>
    public static Matrix4x4 Placement(in Matrix4x4 m)
    {
        // Conjugating by F negates the entries with exactly one index in z (M34 is 0 in a placement).
        var mirrored = new Matrix4x4(
            m.M11, m.M12, -m.M13, m.M14,
            m.M21, m.M22, -m.M23, m.M24,
            -m.M31, -m.M32, m.M33, m.M34,
            m.M41, m.M42, -m.M43, m.M44);
        return Matrix4x4.Transpose(mirrored);
    }

    /// <summary>An engine colour as Raylib's 0–255 colour.</summary>
    public static Raylib_cs.Color Color(Engine.Mathematics.Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Vector3 Rgb(Engine.Mathematics.Color c) => new(c.R, c.G, c.B);
}

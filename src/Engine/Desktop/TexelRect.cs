namespace Engine.Desktop;

/// <summary>A rectangle of a square picture's texels, from (X0, Y0) up to but not including (X1, Y1).</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static TexelRect Whole(int size) => new(0, 0, size, size);

    /// <summary>The rectangle cut to a picture of the given size (empty where it lies outside).</summary>
    public static TexelRect Clamped(int x0, int y0, int x1, int y1, int size) =>
        new(Math.Clamp(x0, 0, size), Math.Clamp(y0, 0, size), Math.Clamp(x1, 0, size), Math.Clamp(y1, 0, size));

    /// <summary>The smallest rectangle holding both (an empty one adds nothing).</summary>
    public static TexelRect Union(TexelRect a, TexelRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        return new(Math.Min(a.X0, b.X0), Math.Min(a.Y0, b.Y0), Math.Max(a.X1, b.X1), Math.Max(a.Y1, b.Y1));
    }
}

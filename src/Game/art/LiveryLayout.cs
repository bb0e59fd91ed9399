namespace Game.Art;

/// <summary>
/// Where each painted part reads the livery texture: the fuselage wraps the left three
/// quarters (round it across, tail to nose upward), wings and tailplanes read the bottom of
/// the right column, fins and nacelles its top.
/// </summary>
internal static class LiveryLayout
{
    public static readonly UvRect Fuselage = new(0f, 0f, 0.75f, 1f);
    public static readonly UvRect Wing = new(0.75f, 0f, 1f, 0.5f);
    public static readonly UvRect Tail = new(0.75f, 0.5f, 1f, 1f);

    /// <summary>A strip of the belly colour, for parts that continue the lower fuselage (sponsons, spats).</summary>
    public static readonly UvRect Belly = new(0f, 0.3f, 0.02f, 0.7f);
}

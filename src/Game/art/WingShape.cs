namespace Game.Art;

/// <summary>
/// A pair of wings, in metres and degrees. The root sits on the plane's centreline; the right
/// wing is built and the left one mirrors it.
/// </summary>
/// <param name="Span">Tip to tip.</param>
/// <param name="RootChord">Front to back at the centreline.</param>
/// <param name="TipChord">Front to back at the tip.</param>
/// <param name="Sweep">How far the leading edge leans back.</param>
/// <param name="Dihedral">How far the wing leans up toward the tip (negative: down).</param>
/// <param name="RootZ">Where the root's leading edge lies along the plane.</param>
/// <param name="MountHeight">The root's height on the fuselage: −1 belly (low wing), 0 middle, 1 roof (high wing), a little over 1 to sit on the roof.</param>
/// <param name="Thickness">Thickness as a share of the chord.</param>
/// <param name="WingletHeight">Upturned tips, 0 for none.</param>
/// <param name="StrakeLength">A narrow extension of the root forward along the fuselage (fighters), 0 for none.</param>
public sealed record WingShape(
    float Span,
    float RootChord,
    float TipChord,
    float Sweep,
    float Dihedral,
    float RootZ,
    float MountHeight,
    float Thickness = 0.12f,
    float WingletHeight = 0f,
    float StrakeLength = 0f);

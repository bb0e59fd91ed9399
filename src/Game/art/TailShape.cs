namespace Game.Art;

/// <summary>A plane's tail surfaces, in metres and degrees; fins stand at the tail end of the fuselage.</summary>
/// <param name="FinHeight">Root to tip of each fin.</param>
/// <param name="FinSweep">How far the fin's leading edge leans back.</param>
/// <param name="FinCant">How far twin fins lean out from upright.</param>
/// <param name="FinSpacing">How far apart twin fins stand.</param>
/// <param name="StabSpan">Tip to tip of the tailplane.</param>
public sealed record TailShape(
    TailLayout Layout,
    float FinHeight,
    float FinRootChord,
    float FinTipChord,
    float FinSweep,
    float StabSpan,
    float StabRootChord,
    float StabTipChord,
    float StabSweep,
    float StabDihedral = 0f,
    float FinCant = 0f,
    float FinSpacing = 0f);

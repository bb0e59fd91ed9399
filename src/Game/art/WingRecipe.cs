/*
 * Builds a plane's wings and tail as tapered slabs in the caller's mesh builder, reading every
 * dimension from the plane's model. A surface is given by its leading edge at root and tip plus a
 * chord that runs back toward -Z, so sweep only moves the tip's leading edge back. AddWings and
 * AddTail add the geometry. FinTop and the wing queries add none: they work out positions from the
 * same model, so they must change together with the builders. FinRoot is shared by AddTail and
 * FinTop to keep both on one fin position.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>The flying surfaces of a plane: wings, winglets, strakes, fins and tailplanes, each side mirrored.</summary>
internal static class WingRecipe
{
    public static void AddWings(MeshBuilder body, PlaneModel model)
    {
        var w = model.Wing;
        float rootY = model.WingRootY;
        Vector3 tip = model.WingTipLead;
        foreach (float s in Shapes.Sides)
        {
            Shapes.Slab(body, new Vector3(0f, rootY, w.RootZ), w.RootChord, Mirror(tip, s), w.TipChord, w.Thickness, Vector3.UnitY, Color.White, LiveryLayout.Wing);
            if (w.WingletHeight > 0f)
            {
                // The offsets are added before mirroring, so they point outward on both sides. The
                // winglet's root covers 15% to 95% of the tip chord.
                Vector3 lead = Mirror(tip + new Vector3(-0.05f, 0f, -w.TipChord * 0.15f), s);
                Vector3 top = Mirror(tip + new Vector3(w.WingletHeight * 0.25f, w.WingletHeight, -w.TipChord * 0.15f - w.WingletHeight * 0.6f), s);
                Shapes.Slab(body, lead, w.TipChord * 0.8f, top, w.TipChord * 0.35f, 0.1f, Vector3.UnitX, Color.White, LiveryLayout.Tail);
            }
            if (w.StrakeLength > 0f)
            {
                float half = model.Fuselage.Section(model.Fuselage.StationAt(w.RootZ)).HalfWidth;
                // The strake starts ahead of the wing and its root chord ends 0.4 behind the
                // wing's leading edge, so the two overlap without a gap.
                var lead = new Vector3(0f, rootY, w.RootZ + w.StrakeLength);
                var end = new Vector3(s * (half + 0.45f), rootY, w.RootZ - 0.2f);
                Shapes.Slab(body, lead, w.StrakeLength + 0.4f, end, 0.6f, 0.04f, Vector3.UnitY, Color.White, LiveryLayout.Wing);
            }
        }
    }

    public static void AddTail(MeshBuilder body, PlaneModel model)
    {
        var f = model.Fuselage;
        var t = model.Tail;
        float sweep = PlaneModel.Tan(t.FinSweep);
        var (finLeadZ, roofY) = FinRoot(model);
        // Sunk a little below the roof so that no gap shows under the fin.
        float finRoot = roofY - 0.08f;
        Vector3 finTip = default;
        if (t.Layout == TailLayout.TwinFins)
        {
            float cant = t.FinCant * ScalarMath.Deg2Rad;
            foreach (float s in Shapes.Sides)
            {
                var root = new Vector3(s * t.FinSpacing * 0.5f, finRoot - 0.1f, finLeadZ);
                var tip = root + new Vector3(s * t.FinHeight * MathF.Sin(cant), t.FinHeight * MathF.Cos(cant), -t.FinHeight * sweep);
                // Kept at right angles to the canted span, so the fin's thickness stays square to
                // its face; with no cant it is plain X.
                var across = new Vector3(MathF.Cos(cant), -s * MathF.Sin(cant), 0f);
                Shapes.Slab(body, root, t.FinRootChord, tip, t.FinTipChord, 0.08f, across, Color.White, LiveryLayout.Tail);
            }
        }
        else
        {
            var root = new Vector3(0f, finRoot, finLeadZ);
            finTip = root + new Vector3(0f, t.FinHeight, -t.FinHeight * sweep);
            Shapes.Slab(body, root, t.FinRootChord, finTip, t.FinTipChord, 0.1f, Vector3.UnitX, Color.White, LiveryLayout.Tail);
        }

        // A T-tail sits on finTip, which only the single-fin branch above sets, so this must come
        // after it. The other layouts measure forward from the tail's end: 0.9 of the chord leaves
        // the trailing edge a tenth of a chord behind it, 1.1 a tenth ahead.
        Vector3 stabRoot = t.Layout switch
        {
            TailLayout.TTail => finTip + new Vector3(0f, 0.02f, -0.05f),
            TailLayout.TwinFins => new Vector3(0f, f.AxisHeight - f.Height * 0.1f, f.TailZ + t.StabRootChord * 0.9f),
            _ => new Vector3(0f, f.Section(f.StationAt(f.TailZ + t.StabRootChord)).CentreY + f.Height * 0.05f, f.TailZ + t.StabRootChord * 1.1f),
        };
        float half = t.StabSpan * 0.5f;
        var stabTip = stabRoot + new Vector3(half, half * PlaneModel.Tan(t.StabDihedral), -half * PlaneModel.Tan(t.StabSweep));
        foreach (float s in Shapes.Sides)
            Shapes.Slab(body, stabRoot, t.StabRootChord, Mirror(stabTip, s), t.StabTipChord, 0.1f, Vector3.UnitY, Color.White, LiveryLayout.Wing);
    }

    /// <summary>The top of the (single) fin, where a tail light or a T-tail sits.</summary>
    public static Vector3 FinTop(PlaneModel model)
    {
        var t = model.Tail;
        var (finLeadZ, roofY) = FinRoot(model);
        // Half the tip chord back from the leading edge, so the point is mid-tip.
        return new Vector3(0f, roofY + t.FinHeight, finLeadZ - t.FinHeight * PlaneModel.Tan(t.FinSweep) - t.FinTipChord * 0.5f);
    }

    /// <summary>Where the fin meets the fuselage: its leading edge's z and the roof's height under the fin's middle.</summary>
    static (float LeadZ, float RoofY) FinRoot(PlaneModel model)
    {
        var f = model.Fuselage;
        var t = model.Tail;
        // With a root chord of 3 the leading edge lies 3.06 ahead of the tail's end, leaving the
        // trailing edge 0.06 ahead of it.
        float leadZ = f.TailZ + t.FinRootChord * 1.02f;
        return (leadZ, f.RoofAt(f.StationAt(leadZ - t.FinRootChord * 0.5f)));
    }

    /// <summary>The height of the wing's middle at a distance out from the centreline.</summary>
    public static float WingYAt(PlaneModel model, float x) => model.WingRootY + MathF.Abs(x) * PlaneModel.Tan(model.Wing.Dihedral);

    /// <summary>The wing's chord and leading-edge z at a distance out from the centreline.</summary>
    public static (float LeadZ, float Chord) WingChordAt(PlaneModel model, float x)
    {
        var w = model.Wing;
        // With a span of 30, x = 7.5 gives 0.5, a chord halfway between root and tip. Past the tip
        // the chord stays at TipChord, while the leading edge goes on sweeping back.
        float f = ScalarMath.Clamp01(MathF.Abs(x) / (w.Span * 0.5f));
        return (w.RootZ - MathF.Abs(x) * PlaneModel.Tan(w.Sweep), ScalarMath.Lerp(w.RootChord, w.TipChord, f));
    }

    static Vector3 Mirror(Vector3 v, float side) => new(v.X * side, v.Y, v.Z);
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// A plane's lamps, drawn unlit so they glow at night: red on the left wing tip, green on the
/// right, white at the tail, red beacons on the roof and belly, a white landing light on the
/// nose leg, and the glow inside a fighter's nozzles.
/// </summary>
internal static class LightsRecipe
{
    public static void AddLights(MeshBuilder lamps, PlaneModel model)
    {
        var f = model.Fuselage;
        var (left, right, tail) = NavPositions(model);
        Lamp(lamps, left, 0.09f, Palette.LampRed);
        Lamp(lamps, right, 0.09f, Palette.LampGreen);
        Lamp(lamps, tail, 0.08f, Palette.LampWhite);
        float middle = f.StationAt(model.Wing.RootZ - model.Wing.RootChord * 0.5f);
        Lamp(lamps, new Vector3(0f, f.RoofAt(middle) + 0.05f, f.ZAt(middle)), 0.1f, Palette.LampRed);
        Lamp(lamps, new Vector3(0f, f.BellyAt(middle) - 0.05f, f.ZAt(middle)), 0.1f, Palette.LampRed);
        var g = model.Gear;
        Lamp(lamps, new Vector3(0f, g.WheelRadius * 2.6f, g.NoseZ + g.WheelRadius * 0.4f), 0.08f, Palette.LampWhite);
        if (model.Engines.Layout == EngineLayout.Internal)
        {
            var e = model.Engines;
            var glow = new Color(1f, 0.45f, 0.12f);
            foreach (float s in Shapes.Sides)
            {
                Span<Vector2> disc = [new(0f, 0f), new(e.Radius * 0.8f, 0f), new(e.Radius * 0.8f, 0.04f), new(0f, 0.04f)];
                Shapes.Lathe(lamps, new Vector3(s * e.Offset, f.AxisHeight - 0.05f, f.TailZ + 0.3f - e.Length * 0.7f - 0.06f), Quaternion.Identity, disc, 10, glow);
            }
        }
    }

    /// <summary>Where the navigation lamps sit in the plane's space: the left wing tip (red), the right (green) and the tail (white).</summary>
    public static (Vector3 Left, Vector3 Right, Vector3 Tail) NavPositions(PlaneModel model)
    {
        var f = model.Fuselage;
        Vector3 tip = model.WingTipLead;
        float tipMid = tip.Z - model.Wing.TipChord * 0.4f;
        Vector3 tail = model.Tail.Layout == TailLayout.TwinFins
            ? new Vector3(0f, f.Section(0f).CentreY + 0.1f, f.TailZ - 0.1f)
            : WingRecipe.FinTop(model) + new Vector3(0f, 0.05f, -0.1f);
        return (new Vector3(-tip.X - 0.04f, tip.Y, tipMid), new Vector3(tip.X + 0.04f, tip.Y, tipMid), tail);
    }

    /// <summary>
    /// The navigation lamps' glow at night, so a plane shows in the dark from far off: a halo on
    /// each lamp, and a white strobe on both wing tips that flashes twice a second and a half
    /// ("Strobe", below the lamps' object).
    /// </summary>
    public static void AddNavGlow(Engine.Core.GameObject navLights, PlaneModel model)
    {
        var (left, right, tail) = NavPositions(model);
        LampGlow.AddTo(navLights, [left, right, tail], [Palette.LampRed, Palette.LampGreen, Palette.LampWhite], 1.4f, 3f, 26f);
        var strobe = new Engine.Core.GameObject("Strobe");
        strobe.Transform.SetParent(navLights.Transform, worldPositionStays: false);
        var outward = new Vector3(0.05f, 0f, 0f);
        var blink = LampGlow.AddTo(strobe, [left - outward, right + outward], [Palette.LampWhite, Palette.LampWhite], 2.2f, 4f, 40f);
        blink.BlinkPeriod = 1.5f;
        blink.FlashTime = 0.07f;
    }

    /// <summary>
    /// The landing light's beam: a spot light on the nose leg, aimed ahead and a little down, that
    /// lights the runway in front of the plane when the sky lights the lamps (at night).
    /// </summary>
    public static void AddLandingLight(Engine.Core.Transform body, PlaneModel model)
    {
        var g = model.Gear;
        var beam = new Engine.Core.GameObject("LandingLight");
        beam.Transform.SetParent(body, worldPositionStays: false);
        beam.Transform.LocalPosition = new Vector3(0f, g.WheelRadius * 2.6f, g.NoseZ + g.WheelRadius * 0.4f);
        beam.Transform.LocalRotation = RotationMath.Euler(8f, 0f, 0f);
        var light = beam.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Range = 70f;
        light.SpotAngle = 36f;
        light.Intensity = 2.2f;
        light.Color = Palette.LampWhite;
        light.Shadows = false;
    }

    /// <summary>A small faceted lamp (an octahedron-like box turned 45°).</summary>
    static void Lamp(MeshBuilder b, Vector3 at, float size, Color color) =>
        Shapes.Box(b, at, new Vector3(size), color, RotationMath.Euler(45f, 45f, 0f));
}

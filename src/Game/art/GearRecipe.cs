using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>The landing gear: legs and axles under the plane, spats over light planes' wheels, and the wheel meshes.</summary>
internal static class GearRecipe
{
    /// <summary>The legs from each wheel up into the fuselage or the wing, and the axles.</summary>
    public static void AddLegs(MeshBuilder trim, PlaneModel model)
    {
        var g = model.Gear;
        Vector3[] wheels = g.WheelCentres();
        // The nose pair shares one leg on the centreline and an axle across.
        var nose = new Vector3(0f, g.WheelRadius, g.NoseZ);
        Leg(trim, nose, LegTop(model, nose), g.WheelRadius);
        Shapes.Cylinder(trim, wheels[0], wheels[1], g.WheelRadius * 0.15f, 6, Palette.Steel);
        for (int i = 2; i < 4; i++)
        {
            Vector3 w = wheels[i];
            float inward = -MathF.Sign(w.X) * (g.TwinMainTyres ? 0f : g.WheelWidth * 0.9f);
            var foot = w + new Vector3(inward, 0f, 0f);
            Leg(trim, foot, LegTop(model, foot), g.WheelRadius);
            if (!g.TwinMainTyres) Shapes.Cylinder(trim, foot, w, g.WheelRadius * 0.15f, 6, Palette.Steel);
        }
    }

    /// <summary>Where a leg standing at a wheel meets the plane: the wing's underside out under a low wing, else the belly.</summary>
    static Vector3 LegTop(PlaneModel model, Vector3 foot)
    {
        var f = model.Fuselage;
        float t = f.StationAt(foot.Z);
        float half = f.Section(t).HalfWidth;
        float y;
        if (MathF.Abs(foot.X) > half * 0.8f && model.Wing.MountHeight < 0.5f)
        {
            var (_, chord) = WingRecipe.WingChordAt(model, foot.X);
            y = WingRecipe.WingYAt(model, foot.X) - chord * model.Wing.Thickness * 0.3f;
        }
        else y = f.BellyAt(t) + 0.1f;
        return new Vector3(foot.X, y, foot.Z);
    }

    /// <summary>An oleo leg: a thick upper cylinder and a thinner polished slider to the axle.</summary>
    static void Leg(MeshBuilder trim, Vector3 foot, Vector3 top, float wheelRadius)
    {
        if (top.Y <= foot.Y) return;
        float r = MathF.Max(0.04f, wheelRadius * 0.14f);
        var knee = Vector3.Lerp(foot, top, 0.45f);
        Shapes.Cylinder(trim, knee, top, r * 1.4f, 6, Palette.LightGrey);
        Shapes.Cylinder(trim, foot, knee + new Vector3(0f, 0.05f, 0f), r, 6, Palette.Steel);
    }

    /// <summary>Streamlined covers over the main wheels and the nose pair, painted with the plane.</summary>
    public static void AddSpats(MeshBuilder body, PlaneModel model)
    {
        var g = model.Gear;
        if (!g.Spats) return;
        Vector3[] wheels = g.WheelCentres();
        AddSpat(body, new Vector3(0f, g.WheelRadius, g.NoseZ), g.WheelRadius, g.NoseSpacing + g.WheelWidth * 1.6f);
        AddSpat(body, wheels[2], g.WheelRadius, g.WheelWidth * 2.2f);
        AddSpat(body, wheels[3], g.WheelRadius, g.WheelWidth * 2.2f);
    }

    static void AddSpat(MeshBuilder body, Vector3 wheel, float radius, float width)
    {
        Span<Vector2> profile = [new(0f, 0f), new(0.6f, 0.12f), new(0.95f, 0.4f), new(1f, 0.6f), new(0.8f, 0.85f), new(0f, 1f)];
        var part = new MeshBuilder();
        Shapes.Lathe(part, Vector3.Zero, Quaternion.Identity, profile, 10, Color.White, LiveryLayout.Belly);
        float length = radius * 3.2f;
        // Raised so the tyre's lower part shows under the cover.
        var placement = Matrix4x4.CreateScale(width * 0.5f, radius * 0.8f, length)
            * Matrix4x4.CreateTranslation(wheel.X, wheel.Y + radius * 0.35f, wheel.Z - length * 0.6f);
        body.AddMesh(part.Build("Spat"), placement, Color.White);
    }

    /// <summary>
    /// A wheel centred on its hub with the axle along X: a rounded black tyre and a grey hub, or
    /// two tyres side by side on one axle.
    /// </summary>
    public static Mesh WheelMesh(string name, float radius, float width, bool twin)
    {
        var b = new MeshBuilder();
        if (twin)
        {
            AddTyre(b, -width * 0.55f, radius, width);
            AddTyre(b, width * 0.55f, radius, width);
        }
        else AddTyre(b, 0f, radius, width);
        return b.Build(name);
    }

    static void AddTyre(MeshBuilder b, float x, float radius, float width)
    {
        var axis = Shapes.AxisRotation(Vector3.UnitX);
        var centre = new Vector3(x, 0f, 0f);
        float w = width * 0.5f;
        // In from one sidewall, over the rounded tread, and out the other.
        Span<Vector2> tyre = [new(0f, -w), new(radius * 0.85f, -w), new(radius, -w * 0.45f), new(radius, w * 0.45f), new(radius * 0.85f, w), new(0f, w)];
        Shapes.Lathe(b, centre, axis, tyre, 12, Palette.Rubber);
        Span<Vector2> hub = [new(radius * 0.6f, -w * 1.06f), new(radius * 0.6f, w * 1.06f)];
        Shapes.Lathe(b, centre, axis, hub, 8, Palette.LightGrey);
    }
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>A plane's engines: painted nacelles and pylons, bare-metal intakes and exhausts, and the rotor (propeller or fan) mesh.</summary>
internal static class EngineRecipe
{
    /// <summary>Where the rotors sit: "Propeller" (then "Propeller2") for propellers, "Fan" (then "Fan2") for jet fans; none for internal jets.</summary>
    public static RotorMount[] Mounts(PlaneModel model)
    {
        var e = model.Engines;
        var f = model.Fuselage;
        switch (e.Layout)
        {
            case EngineLayout.NoseProp:
                return [new RotorMount("Propeller", new Vector3(0f, f.Section(1f).CentreY, f.NoseZ + 0.05f))];
            case EngineLayout.Internal:
                return [];
            default:
                string name = e.Layout == EngineLayout.WingProps ? "Propeller" : "Fan";
                float lift = e.Layout == EngineLayout.WingProps ? 0.05f : 0.01f;
                return
                [
                    new RotorMount(name, NacelleAxis(model, 1f) with { Z = e.FrontZ + lift }),
                    new RotorMount(name + "2", NacelleAxis(model, -1f) with { Z = e.FrontZ + lift }),
                ];
        }
    }

    /// <summary>The front of a nacelle's axis on one side (1 right, −1 left).</summary>
    static Vector3 NacelleAxis(PlaneModel model, float side)
    {
        var e = model.Engines;
        float y = e.Layout == EngineLayout.RearPods
            ? model.Fuselage.AxisHeight + e.Drop
            : WingRecipe.WingYAt(model, e.Offset) - e.Drop;
        return new Vector3(side * e.Offset, y, e.FrontZ);
    }

    public static void AddNacelles(MeshBuilder body, MeshBuilder metal, PlaneModel model)
    {
        var e = model.Engines;
        var f = model.Fuselage;
        switch (e.Layout)
        {
            case EngineLayout.NoseProp:
                // Exhaust stubs under the cowling.
                float z = f.NoseZ - f.Length * f.NoseLength * 0.8f;
                var (hw, hh, cy) = f.Section(f.StationAt(z));
                foreach (float s in Shapes.Sides)
                    Shapes.Cylinder(metal, new Vector3(s * hw * 0.8f, cy - hh * 0.55f, z), new Vector3(s * (hw * 0.8f + 0.12f), cy - hh * 0.75f, z - 0.15f), 0.05f, 6, Palette.DarkGrey);
                return;
            case EngineLayout.Internal:
                foreach (float s in Shapes.Sides)
                {
                    var from = new Vector3(s * e.Offset, f.AxisHeight - 0.05f, f.TailZ + 0.3f);
                    // A cup open to the back: the recessed floor, the inner wall out to the lip, then the outside forward.
                    Span<Vector2> nozzle = [new(0f, -e.Length * 0.7f), new(e.Radius * 0.8f, -e.Length * 0.7f), new(e.Radius * 0.82f, -e.Length), new(e.Radius * 0.95f, -e.Length), new(e.Radius, -e.Length * 0.4f), new(e.Radius * 0.95f, 0f)];
                    Shapes.Lathe(metal, from, Quaternion.Identity, nozzle, 12, Palette.MidGrey);
                }
                return;
        }
        foreach (float s in Shapes.Sides)
        {
            Vector3 front = NacelleAxis(model, s);
            float r = e.Radius, l = e.Length;
            Vector3 back = front - new Vector3(0f, 0f, l);
            if (e.Layout == EngineLayout.WingProps)
            {
                Span<Vector2> shape = [new(0f, 0f), new(r * 0.6f, l * 0.25f), new(r, l * 0.55f), new(r * 0.95f, l * 0.9f), new(r * 0.7f, l)];
                Shapes.Lathe(body, back, Quaternion.Identity, shape, 12, Color.White, LiveryLayout.Tail);
            }
            else
            {
                Span<Vector2> shape = [new(r * 0.45f, 0f), new(r * 0.78f, l * 0.15f), new(r, l * 0.5f), new(r, l * 0.88f), new(r * 0.96f, l * 0.98f)];
                Shapes.Lathe(body, back, Quaternion.Identity, shape, 14, Color.White, LiveryLayout.Tail);
                Span<Vector2> lip = [new(r * 1.01f, l * 0.86f), new(r * 1.02f, l)];
                Shapes.Lathe(metal, back, Quaternion.Identity, lip, 14, Palette.Steel);
                Span<Vector2> cone = [new(0f, -r * 0.5f), new(r * 0.42f, 0.02f)];
                Shapes.Lathe(metal, back, Quaternion.Identity, cone, 10, Palette.DarkGrey);
            }
            AddPylon(body, model, front, s);
        }
    }

    /// <summary>The pylon joining a nacelle to the wing above it or to the fuselage beside it.</summary>
    static void AddPylon(MeshBuilder body, PlaneModel model, Vector3 front, float side)
    {
        var e = model.Engines;
        float chord = e.Length * 0.6f;
        float leadZ = front.Z - e.Length * 0.2f;
        if (e.Layout == EngineLayout.RearPods)
        {
            float half = model.Fuselage.Section(model.Fuselage.StationAt(leadZ)).HalfWidth;
            Shapes.Slab(body, new Vector3(side * half * 0.5f, front.Y, leadZ), chord, new Vector3(side * (e.Offset - e.Radius * 0.5f), front.Y, leadZ - 0.1f), chord * 0.8f,
                0.12f, Vector3.UnitY, Color.White, LiveryLayout.Wing);
            return;
        }
        float wingY = WingRecipe.WingYAt(model, e.Offset);
        var (wingLead, _) = WingRecipe.WingChordAt(model, e.Offset);
        float top = wingY, bottom = front.Y + e.Radius * 0.7f;
        if (top <= bottom) return;
        // The pylon runs from the nacelle's top up into the wing, leaning back under it.
        Shapes.Slab(body, new Vector3(front.X, bottom, leadZ), chord, new Vector3(front.X, top, MathF.Min(leadZ, wingLead)), chord,
            0.15f, Vector3.UnitX, Color.White, LiveryLayout.Wing);
    }

    /// <summary>The mesh of one rotor, centred on its hub: a propeller of black blades with yellow tips, or a jet fan disc.</summary>
    public static Mesh? RotorMesh(PlaneModel model)
    {
        var e = model.Engines;
        var b = new MeshBuilder();
        switch (e.Layout)
        {
            case EngineLayout.NoseProp:
            case EngineLayout.WingProps:
            {
                float hub = HubRadius(model);
                AddSpinner(b, model);
                var blade = BladeMesh(hub * 0.6f, e.PropellerRadius, e.PropellerRadius * 0.16f);
                for (int i = 0; i < e.Blades; i++)
                {
                    float angle = 360f * i / e.Blades;
                    // Each blade is turned flat into the disc and pitched 20° about its own length, then set round the hub.
                    var placement = Matrix4x4.CreateFromQuaternion(RotationMath.AngleAxis(110f, Vector3.UnitY))
                        * Matrix4x4.CreateFromQuaternion(RotationMath.AngleAxis(angle, Vector3.UnitZ))
                        * Matrix4x4.CreateTranslation(0f, 0f, hub * 0.3f);
                    b.AddMesh(blade, placement, Color.White);
                }
                return b.Build(model.Name + "Propeller");
            }
            case EngineLayout.WingPods:
            case EngineLayout.RearPods:
            {
                float r = e.Radius * 0.9f;
                Span<Vector2> disc = [new(0f, -0.06f), new(r, -0.06f), new(r, 0f), new(0f, 0f)];
                Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, disc, 14, Palette.Charcoal);
                Span<Vector2> spinner = [new(r * 0.3f, 0f), new(r * 0.22f, r * 0.2f), new(0f, r * 0.42f)];
                Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, spinner, 10, Palette.Steel);
                // Fan blades just proud of the disc, so the disc visibly turns.
                for (int i = 0; i < e.Blades; i += 2)
                {
                    float a = 2f * MathF.PI * i / e.Blades;
                    var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    Shapes.Beam(b, dir * r * 0.3f + new Vector3(0f, 0f, 0.02f), dir * r * 0.95f + new Vector3(0f, 0f, 0.02f), 0.05f, Palette.MidGrey);
                }
                return b.Build(model.Name + "Fan");
            }
            default:
                return null;
        }
    }

    /// <summary>A propeller's spinner alone, without its blades (they are a blur disc when they turn fast); null for planes without propellers.</summary>
    public static Mesh? HubMesh(PlaneModel model)
    {
        if (!HasPropellers(model)) return null;
        var b = new MeshBuilder();
        AddSpinner(b, model);
        return b.Build(model.Name + "PropellerHub");
    }

    /// <summary>
    /// The disc a fast-turning propeller's blades sweep, facing along Z at the blades' place: a thin
    /// dark smear with the yellow tips' ring at its rim, see-through, shown by <see cref="RotorBlur"/>;
    /// null for planes without propellers.
    /// </summary>
    public static Mesh? BlurDiscMesh(PlaneModel model)
    {
        if (!HasPropellers(model)) return null;
        var e = model.Engines;
        float hub = HubRadius(model), inner = hub * 0.6f, outer = e.PropellerRadius, z = hub * 0.3f;
        const int Segments = 28;
        var b = new MeshBuilder();
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
            Vector3 At(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
            // u runs from the hub (0) to the tip (1): the texture is a profile across the disc.
            int p0 = b.AddVertex(At(a0, inner), Vector3.UnitZ, new Vector2(0f, 0.5f), Color.White);
            int p1 = b.AddVertex(At(a0, outer), Vector3.UnitZ, new Vector2(1f, 0.5f), Color.White);
            int p2 = b.AddVertex(At(a1, outer), Vector3.UnitZ, new Vector2(1f, 0.5f), Color.White);
            int p3 = b.AddVertex(At(a1, inner), Vector3.UnitZ, new Vector2(0f, 0.5f), Color.White);
            b.AddTriangle(p0, p1, p2);
            b.AddTriangle(p0, p2, p3);
        }
        return b.Build(model.Name + "PropellerBlur");
    }

    /// <summary>The blur disc's look: see-through from both sides, lit, dark across the blades and yellow at the tips.</summary>
    public static Material PropellerBlur => ArtCache.Get("material:propeller-blur", () =>
        new Material("PropellerBlur", Color.White, BlurTexture(), RenderMode.Transparent) { DoubleSided = true });

    static Texture2D BlurTexture() => ArtCache.Get("texture:propeller-blur", () =>
    {
        var texture = TexturePainter.Paint("PropellerBlur", 64, 4, (u, _) =>
        {
            // The blades are widest near the root and black; their last tenth is yellow.
            if (u > 0.9f) return Palette.MarkingYellow.WithAlpha(0.42f);
            return Palette.Charcoal.WithAlpha(0.30f - 0.12f * u);
        });
        texture.Repeat = false;
        return texture;
    });

    static bool HasPropellers(PlaneModel model) => model.Engines.Layout is EngineLayout.NoseProp or EngineLayout.WingProps;

    static float HubRadius(PlaneModel model) => model.Engines.Layout == EngineLayout.NoseProp ? model.Engines.Radius : model.Engines.Radius * 0.55f;

    static void AddSpinner(MeshBuilder b, PlaneModel model)
    {
        float hub = HubRadius(model);
        Span<Vector2> spinner = [new(hub, -0.05f), new(hub * 0.95f, hub * 0.4f), new(hub * 0.55f, hub * 1.1f), new(0f, hub * 1.5f)];
        Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, spinner, 10, model.Livery.Accent);
    }

    /// <summary>
    /// One propeller blade along +Y from root to tip, its chord along Z and its thickness along X:
    /// black, the last tenth yellow so the spin shows.
    /// </summary>
    static Mesh BladeMesh(float root, float tip, float chord)
    {
        var b = new MeshBuilder();
        float band = tip - (tip - root) * 0.1f;
        Shapes.Slab(b, new Vector3(0f, root, chord * 0.5f), chord, new Vector3(0f, band, chord * 0.4f), chord * 0.8f, 0.12f, Vector3.UnitX, Palette.Charcoal);
        Shapes.Slab(b, new Vector3(0f, band, chord * 0.4f), chord * 0.8f, new Vector3(0f, tip, chord * 0.3f), chord * 0.6f, 0.12f, Vector3.UnitX, Palette.MarkingYellow);
        return b.Build("Blade");
    }
}

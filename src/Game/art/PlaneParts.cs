using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// The meshes of one plane model, one per material, made once per process and shared by every
/// copy of the plane: the painted body (fuselage, wings, tail, nacelles), the trim (legs,
/// axles, intake mouths), the glass, the bare-metal engine parts, the lamps, the two wheels and
/// the rotor, with where each rotor sits.
/// </summary>
public sealed class PlaneParts
{
    PlaneParts(PlaneModel model)
    {
        var body = new MeshBuilder();
        var trim = new MeshBuilder();
        var glass = new MeshBuilder();
        var metal = new MeshBuilder();
        var lamps = new MeshBuilder();
        FuselageRecipe.AddSkin(body, model);
        FuselageRecipe.AddBulges(body, trim, model);
        FuselageRecipe.AddGlass(glass, model);
        WingRecipe.AddWings(body, model);
        WingRecipe.AddTail(body, model);
        EngineRecipe.AddNacelles(body, metal, model);
        GearRecipe.AddLegs(trim, model);
        GearRecipe.AddSpats(body, model);
        LightsRecipe.AddLights(lamps, model);
        Body = body.Build(model.Name + "Body");
        Trim = trim.Build(model.Name + "Trim");
        Glass = glass.Build(model.Name + "Glass");
        Engines = metal.Build(model.Name + "Engines");
        Lights = lamps.Build(model.Name + "Lights");
        var g = model.Gear;
        NoseWheel = GearRecipe.WheelMesh(model.Name + "NoseWheel", g.WheelRadius, g.WheelWidth, twin: false);
        MainWheel = g.TwinMainTyres ? GearRecipe.WheelMesh(model.Name + "MainWheel", g.WheelRadius, g.WheelWidth, twin: true) : NoseWheel;
        Rotor = EngineRecipe.RotorMesh(model);
        RotorHub = EngineRecipe.HubMesh(model);
        RotorBlur = EngineRecipe.BlurDiscMesh(model);
        Rotors = EngineRecipe.Mounts(model);
    }

    /// <summary>The parts of a model, built the first time they are asked for.</summary>
    public static PlaneParts Of(PlaneModel model) => ArtCache.Get("plane-parts:" + model.Name, () => new PlaneParts(model));

    /// <summary>Drawn with the plane's body material, whose texture the wash and the mud change.</summary>
    public Mesh Body { get; }

    public Mesh Trim { get; }

    public Mesh Glass { get; }

    public Mesh Engines { get; }

    public Mesh Lights { get; }

    /// <summary>A nose wheel, centred on its hub, axle along X.</summary>
    public Mesh NoseWheel { get; }

    /// <summary>A main wheel (two tyres on heavy planes), centred on its hub, axle along X.</summary>
    public Mesh MainWheel { get; }

    /// <summary>The propeller or fan mesh, centred on its hub, spinning about Z; null for planes without one.</summary>
    public Mesh? Rotor { get; }

    /// <summary>A propeller's spinner without its blades, and the disc the blades sweep when they turn fast; null for planes without propellers.</summary>
    public Mesh? RotorHub { get; }

    public Mesh? RotorBlur { get; }

    public IReadOnlyList<RotorMount> Rotors { get; }

    /// <summary>Triangles of the whole plane: every part, all four wheels and every rotor with its blur disc (shown instead of the blades at speed).</summary>
    public int TriangleCount =>
        Body.TriangleCount + Trim.TriangleCount + Glass.TriangleCount + Engines.TriangleCount + Lights.TriangleCount
        + 2 * NoseWheel.TriangleCount + 2 * MainWheel.TriangleCount + Rotors.Count * ((Rotor?.TriangleCount ?? 0) + (RotorBlur?.TriangleCount ?? 0));
}

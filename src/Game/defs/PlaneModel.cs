using System.Numerics;
using Engine.Mathematics;
using Game.Art;

namespace Game.Defs;

/// <summary>
/// One plane the player can own: its place in the menu, its price in score, its paint, its
/// proportions and how it drives and flies. Planes are rows of <see cref="PlaneCatalog"/>; the
/// builder, the menu, the vehicle controller and the flight model all read the same row.
/// </summary>
/// <param name="Index">The vehicle index (0 to 4): "SelectedVehicle", "Vehicle&lt;Index&gt;", the menu's order.</param>
/// <param name="Name">The name the menu shows.</param>
/// <param name="Price">The score it costs; 0 for the free plane.</param>
public sealed record PlaneModel(
    int Index,
    string Name,
    int Price,
    PlaneLivery Livery,
    FuselageShape Fuselage,
    WingShape Wing,
    TailShape Tail,
    EngineShape Engines,
    CockpitShape Cockpit,
    GearShape Gear,
    GroundTuning Ground,
    FlightTuning Flight)
{
    /// <summary>The name of the plane's root object in every scene: "Vehicle0" to "Vehicle4".</summary>
    public string VehicleName => "Vehicle" + Index;

    /// <summary>The height of the wing root's middle above the ground.</summary>
    public float WingRootY
    {
        get
        {
            var (_, hh, cy) = Fuselage.Section(Fuselage.StationAt(Wing.RootZ - Wing.RootChord * 0.5f));
            return cy + Wing.MountHeight * (hh - Wing.RootChord * Wing.Thickness * 0.5f);
        }
    }

    /// <summary>The right wing tip's leading edge (the left tip mirrors it).</summary>
    public Vector3 WingTipLead
    {
        get
        {
            float half = Wing.Span * 0.5f;
            return new Vector3(half, WingRootY + half * Tan(Wing.Dihedral), Wing.RootZ - half * Tan(Wing.Sweep));
        }
    }

    /// <summary>The pilot's eye, where the cockpit camera sits.</summary>
    public Vector3 CockpitEye
    {
        get
        {
            float t = Cockpit.Station - 0.2f * Cockpit.Length / Fuselage.Length;
            return new Vector3(0f, Fuselage.Section(t).CentreY + Cockpit.EyeHeight, Fuselage.ZAt(t));
        }
    }

    /// <summary>Boxes and radius for the colliders that fit this model.</summary>
    public ColliderHints Colliders
    {
        get
        {
            var f = Fuselage;
            var body = new Vector3(f.Width, f.Height, f.Length);
            Vector3 tip = WingTipLead;
            float rootThick = Wing.RootChord * Wing.Thickness;
            float low = MathF.Min(WingRootY, tip.Y) - rootThick * 0.5f, high = MathF.Max(WingRootY, tip.Y) + rootThick * 0.5f;
            float front = Wing.RootZ, back = MathF.Min(Wing.RootZ - Wing.RootChord, tip.Z - Wing.TipChord);
            var wing = new Vector3(Wing.Span, high - low, front - back);
            return new ColliderHints(new Vector3(0f, f.AxisHeight, 0f), body,
                new Vector3(0f, (low + high) * 0.5f, (front + back) * 0.5f), wing, Gear.WheelRadius);
        }
    }

    internal static float Tan(float degrees) => MathF.Tan(degrees * ScalarMath.Deg2Rad);
}

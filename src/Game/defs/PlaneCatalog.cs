using Engine.Mathematics;
using Engine.Platform;
using Game.Art;

namespace Game.Defs;

/// <summary>
/// The five planes of the game, one row each, in menu order. Adding a plane is adding a row:
/// the builder, the textures and the tuning all follow from it. Sizes are the game's, squeezed
/// together so the airliner still fits the wash bay and the fighter still reads as a fighter.
/// </summary>
public static class PlaneCatalog
{
    /// <summary>Every plane by vehicle index.</summary>
    public static IReadOnlyList<PlaneModel> All { get; } =
    [
        // A light propeller plane: low wing, bubble canopy, fixed gear with spats. Free.
        new PlaneModel(0, "Trainer", 0,
            new PlaneLivery(Top: new Color(0.98f, 0.78f, 0.12f), Belly: new Color(0.95f, 0.60f, 0.08f), Stripe: new Color(0.82f, 0.12f, 0.10f),
                Wing: new Color(0.98f, 0.80f, 0.14f), Tail: new Color(0.82f, 0.12f, 0.10f), Accent: Palette.White,
                SplitHeight: -0.2f, StripeHeight: 0.1f, StripeWidth: 0.1f),
            new FuselageShape(Length: 7.6f, Width: 1.15f, Height: 1.3f, AxisHeight: 1.3f, NoseLength: 0.2f, NoseBluntness: 0.85f, NoseDrop: -0.1f,
                TailLength: 0.5f, TailEndSize: 0.12f, TailRise: 0.3f, Squareness: 2.4f),
            new WingShape(Span: 9.4f, RootChord: 1.7f, TipChord: 1.1f, Sweep: 3f, Dihedral: 6f, RootZ: 1.1f, MountHeight: -0.7f, Thickness: 0.14f),
            new TailShape(TailLayout.Conventional, FinHeight: 1.3f, FinRootChord: 1.2f, FinTipChord: 0.6f, FinSweep: 30f,
                StabSpan: 3.2f, StabRootChord: 0.9f, StabTipChord: 0.55f, StabSweep: 8f),
            new EngineShape(EngineLayout.NoseProp, Radius: 0.24f, Blades: 2, PropellerRadius: 0.95f),
            new CockpitShape(CanopyStyle.Bubble, Station: 0.6f, Length: 1.9f, Width: 0.85f, Height: 0.55f, EyeHeight: 0.6f),
            new GearShape(WheelRadius: 0.3f, WheelWidth: 0.16f, NoseZ: 2.5f, MainZ: 0.25f, MainTrack: 2.4f, NoseSpacing: 0.3f, Spats: true),
            new GroundTuning(TopSpeed: 14f, ReverseSpeed: 4f, Acceleration: 4f, BrakeDeceleration: 8f, MaxSteerAngle: 35f, SteerSpeed: 90f, Mass: 900f),
            new FlightTuning(Speed: 35f, SpeedMax: 45f, AccelerationSpeed: 0.6f, SpeedTakeoff: 25f, RotationSpeed: 10f,
                SpeedPitch: 2.2f, SpeedRoll: 3.2f, SpeedYaw: 1.1f, HitPoints: 100)),

        // A business jet: slender, swept wing with winglets, engines on the tail, T-tail.
        new PlaneModel(1, "Skylark", 500,
            new PlaneLivery(Top: Palette.White, Belly: new Color(0.86f, 0.87f, 0.89f), Stripe: Palette.Navy,
                Wing: new Color(0.80f, 0.82f, 0.85f), Tail: Palette.Navy, Accent: Palette.Gold,
                SplitHeight: -0.35f, StripeHeight: -0.05f, StripeWidth: 0.07f, CabinWindows: 6),
            new FuselageShape(Length: 12f, Width: 1.7f, Height: 1.9f, AxisHeight: 1.6f, NoseLength: 0.22f, NoseBluntness: 0.35f, NoseDrop: -0.15f,
                TailLength: 0.35f, TailEndSize: 0.12f, TailRise: 0.45f),
            new WingShape(Span: 11.5f, RootChord: 2.6f, TipChord: 0.9f, Sweep: 28f, Dihedral: 4f, RootZ: 0.8f, MountHeight: -0.6f,
                Thickness: 0.11f, WingletHeight: 0.8f),
            new TailShape(TailLayout.TTail, FinHeight: 2.0f, FinRootChord: 2.0f, FinTipChord: 1.2f, FinSweep: 42f,
                StabSpan: 4.2f, StabRootChord: 1.1f, StabTipChord: 0.6f, StabSweep: 30f),
            new EngineShape(EngineLayout.RearPods, Radius: 0.38f, Length: 2.2f, Offset: 1.4f, FrontZ: -2.1f, Drop: 0.35f, Blades: 12),
            new CockpitShape(CanopyStyle.Windscreen, Station: 0.86f, Length: 1.2f, EyeHeight: 0.45f),
            new GearShape(WheelRadius: 0.35f, WheelWidth: 0.2f, NoseZ: 4.2f, MainZ: -0.9f, MainTrack: 3.0f, NoseSpacing: 0.32f),
            new GroundTuning(TopSpeed: 16f, ReverseSpeed: 4f, Acceleration: 3.5f, BrakeDeceleration: 8f, MaxSteerAngle: 32f, SteerSpeed: 80f, Mass: 1800f),
            new FlightTuning(Speed: 55f, SpeedMax: 70f, AccelerationSpeed: 0.5f, SpeedTakeoff: 40f, RotationSpeed: 9f,
                SpeedPitch: 1.9f, SpeedRoll: 2.8f, SpeedYaw: 1.0f, HitPoints: 120)),

        // An airliner: a long tube, low swept wing, two fans under it, a row of cabin windows.
        new PlaneModel(2, "Atlas", 1000,
            new PlaneLivery(Top: Palette.White, Belly: new Color(0.70f, 0.72f, 0.76f), Stripe: new Color(0.12f, 0.36f, 0.78f),
                Wing: new Color(0.74f, 0.76f, 0.80f), Tail: new Color(0.12f, 0.36f, 0.78f), Accent: new Color(0.98f, 0.72f, 0.10f),
                SplitHeight: -0.3f, StripeHeight: -0.12f, StripeWidth: 0.06f, CabinWindows: 14),
            new FuselageShape(Length: 17f, Width: 2.3f, Height: 2.5f, AxisHeight: 2.4f, NoseLength: 0.13f, NoseBluntness: 0.85f, NoseDrop: -0.25f,
                TailLength: 0.3f, TailEndSize: 0.1f, TailRise: 0.7f),
            new WingShape(Span: 16f, RootChord: 3.6f, TipChord: 1.1f, Sweep: 30f, Dihedral: 6f, RootZ: 1.6f, MountHeight: -0.6f,
                Thickness: 0.12f, WingletHeight: 0.9f),
            new TailShape(TailLayout.Conventional, FinHeight: 3.2f, FinRootChord: 3.0f, FinTipChord: 1.3f, FinSweep: 38f,
                StabSpan: 6.0f, StabRootChord: 1.8f, StabTipChord: 0.8f, StabSweep: 32f, StabDihedral: 6f),
            new EngineShape(EngineLayout.WingPods, Radius: 0.6f, Length: 2.4f, Offset: 2.9f, FrontZ: 1.0f, Drop: 0.75f, Blades: 16),
            new CockpitShape(CanopyStyle.Windscreen, Station: 0.93f, Length: 1.0f, EyeHeight: 0.55f),
            new GearShape(WheelRadius: 0.45f, WheelWidth: 0.3f, NoseZ: 6.3f, MainZ: -0.7f, MainTrack: 3.6f, NoseSpacing: 0.36f, TwinMainTyres: true),
            new GroundTuning(TopSpeed: 13f, ReverseSpeed: 3f, Acceleration: 2.5f, BrakeDeceleration: 6f, MaxSteerAngle: 28f, SteerSpeed: 60f, Mass: 4000f),
            new FlightTuning(Speed: 50f, SpeedMax: 65f, AccelerationSpeed: 0.4f, SpeedTakeoff: 45f, RotationSpeed: 6f,
                SpeedPitch: 1.3f, SpeedRoll: 1.8f, SpeedYaw: 0.7f, HitPoints: 200)),

        // A cargo plane: a boxy body on a low belly, high straight wing, two turboprops, upswept tail.
        new PlaneModel(3, "Mule", 2000,
            new PlaneLivery(Top: new Color(0.93f, 0.47f, 0.10f), Belly: new Color(0.30f, 0.32f, 0.35f), Stripe: Palette.White,
                Wing: new Color(0.78f, 0.79f, 0.80f), Tail: new Color(0.30f, 0.32f, 0.35f), Accent: Palette.White,
                SplitHeight: -0.15f, StripeHeight: 0.05f, StripeWidth: 0.06f, CabinWindows: 4),
            new FuselageShape(Length: 15f, Width: 3.0f, Height: 3.0f, AxisHeight: 2.1f, NoseLength: 0.14f, NoseBluntness: 0.75f, NoseDrop: -0.25f,
                TailLength: 0.38f, TailEndSize: 0.18f, TailRise: 1.0f, Squareness: 3.2f),
            new WingShape(Span: 17f, RootChord: 2.8f, TipChord: 1.6f, Sweep: 3f, Dihedral: 1.5f, RootZ: 1.6f, MountHeight: 1.1f, Thickness: 0.14f),
            new TailShape(TailLayout.Conventional, FinHeight: 3.2f, FinRootChord: 3.6f, FinTipChord: 1.8f, FinSweep: 25f,
                StabSpan: 6.5f, StabRootChord: 2.0f, StabTipChord: 1.1f, StabSweep: 8f),
            new EngineShape(EngineLayout.WingProps, Radius: 0.45f, Length: 3.0f, Offset: 3.6f, FrontZ: 2.9f, Drop: 0.2f, Blades: 4, PropellerRadius: 1.6f),
            new CockpitShape(CanopyStyle.Windscreen, Station: 0.9f, Length: 1.3f, EyeHeight: 0.6f),
            new GearShape(WheelRadius: 0.5f, WheelWidth: 0.35f, NoseZ: 5.4f, MainZ: 0.3f, MainTrack: 3.6f, NoseSpacing: 0.4f, TwinMainTyres: true, Sponsons: true),
            new GroundTuning(TopSpeed: 12f, ReverseSpeed: 3f, Acceleration: 2.2f, BrakeDeceleration: 6f, MaxSteerAngle: 30f, SteerSpeed: 60f, Mass: 4500f),
            new FlightTuning(Speed: 40f, SpeedMax: 52f, AccelerationSpeed: 0.35f, SpeedTakeoff: 35f, RotationSpeed: 5f,
                SpeedPitch: 1.2f, SpeedRoll: 1.6f, SpeedYaw: 0.7f, HitPoints: 220)),

        // A fighter: needle nose, bubble canopy, swept mid wing with strakes, twin canted fins, twin nozzles.
        new PlaneModel(4, "Hornet", 4000,
            new PlaneLivery(Top: new Color(0.10f, 0.20f, 0.45f), Belly: new Color(0.62f, 0.66f, 0.72f), Stripe: Palette.Gold,
                Wing: new Color(0.10f, 0.20f, 0.45f), Tail: new Color(0.10f, 0.20f, 0.45f), Accent: Palette.Gold,
                SplitHeight: -0.2f, StripeHeight: 0.0f, StripeWidth: 0.05f),
            new FuselageShape(Length: 13f, Width: 1.7f, Height: 1.5f, AxisHeight: 1.85f, NoseLength: 0.32f, NoseBluntness: 0.05f, NoseDrop: -0.05f,
                TailLength: 0.15f, TailEndSize: 0.7f, Squareness: 2.6f),
            new WingShape(Span: 9f, RootChord: 4.6f, TipChord: 1.0f, Sweep: 40f, Dihedral: -2f, RootZ: 1.2f, MountHeight: 0f,
                Thickness: 0.05f, StrakeLength: 2.6f),
            new TailShape(TailLayout.TwinFins, FinHeight: 2.2f, FinRootChord: 2.0f, FinTipChord: 0.9f, FinSweep: 40f,
                StabSpan: 5.0f, StabRootChord: 1.7f, StabTipChord: 0.7f, StabSweep: 40f, StabDihedral: -3f, FinCant: 20f, FinSpacing: 1.3f),
            new EngineShape(EngineLayout.Internal, Radius: 0.36f, Length: 0.9f, Offset: 0.42f),
            new CockpitShape(CanopyStyle.Bubble, Station: 0.72f, Length: 2.6f, Width: 0.8f, Height: 0.55f, EyeHeight: 0.65f),
            new GearShape(WheelRadius: 0.33f, WheelWidth: 0.18f, NoseZ: 3.6f, MainZ: -1.0f, MainTrack: 2.6f, NoseSpacing: 0.28f),
            new GroundTuning(TopSpeed: 18f, ReverseSpeed: 4f, Acceleration: 4.5f, BrakeDeceleration: 9f, MaxSteerAngle: 30f, SteerSpeed: 90f, Mass: 2500f),
            new FlightTuning(Speed: 70f, SpeedMax: 95f, AccelerationSpeed: 0.7f, SpeedTakeoff: 45f, RotationSpeed: 12f,
                SpeedPitch: 2.8f, SpeedRoll: 4.2f, SpeedYaw: 1.4f, HitPoints: 150)),
    ];

    public static int Count => All.Count;

    /// <summary>
    /// The one rule for a stored vehicle index ("SelectedVehicle") outside the catalogue, from a
    /// damaged or hand-edited store: it plays the free plane, vehicle 0. Callers log it in their
    /// own words; every scene and the menu go through here.
    /// </summary>
    public static int PlayableIndex(int stored) => IsPlane(stored) ? stored : 0;

    /// <summary>True when a vehicle index names a plane of the catalogue.</summary>
    public static bool IsPlane(int index) => (uint)index < (uint)All.Count;

    /// <summary>The plane of a vehicle index; an index outside the catalogue is logged and gives the free plane, so the game keeps running.</summary>
    public static PlaneModel Get(int index)
    {
        if (!IsPlane(index)) Log.Warn($"no plane with vehicle index {index}; using {All[0].Name}");
        return All[PlayableIndex(index)];
    }
}

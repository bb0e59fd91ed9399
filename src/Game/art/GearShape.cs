using System.Numerics;

namespace Game.Art;

/// <summary>
/// The landing gear, in metres: a nose leg and two main legs. The nose wheel is split into a
/// close pair so every plane has the four wheels "FL", "FR", "RR" and "RL" the ground rules count.
/// </summary>
/// <param name="NoseZ">Where the nose wheels sit along the plane.</param>
/// <param name="MainZ">Where the main wheels sit along the plane.</param>
/// <param name="MainTrack">How far apart the main wheels stand.</param>
/// <param name="NoseSpacing">How far apart the two nose wheels stand.</param>
/// <param name="TwinMainTyres">Two tyres on each main wheel (heavy planes).</param>
/// <param name="Spats">Streamlined covers over the wheels (light planes).</param>
/// <param name="Sponsons">Bulges along the lower fuselage that hold the main wheels (cargo planes).</param>
public sealed record GearShape(
    float WheelRadius,
    float WheelWidth,
    float NoseZ,
    float MainZ,
    float MainTrack,
    float NoseSpacing,
    bool TwinMainTyres = false,
    bool Spats = false,
    bool Sponsons = false)
{
    /// <summary>The wheel centres in the plane's space, in the order "FL", "FR", "RR", "RL".</summary>
    public Vector3[] WheelCentres() =>
    [
        new(-NoseSpacing * 0.5f, WheelRadius, NoseZ),
        new(NoseSpacing * 0.5f, WheelRadius, NoseZ),
        new(MainTrack * 0.5f, WheelRadius, MainZ),
        new(-MainTrack * 0.5f, WheelRadius, MainZ),
    ];
}

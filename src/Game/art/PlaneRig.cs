using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// Sits on a built plane's root and points at the parts other code drives: the body and its
/// shared material, the four tyres (each the "Tyre" child of its wheel object, centred on it;
/// spin about local X, steer about local Y), the camera anchors and the rotors (spin about local Z). Copies of the plane get a rig that points at the copy's parts.
/// </summary>
public sealed class PlaneRig : Component
{
    /// <summary>The wheel objects' names, in the order front left, front right, rear right, rear left.</summary>
    public static readonly string[] WheelNames = ["FL", "FR", "RR", "RL"];

    public PlaneModel? Model;

    /// <summary>The painted body ("Body"), parent of the trim, glass, engines, lights and rotors.</summary>
    public GameObject? Body;

    /// <summary>The body's material, shared by every copy of this model.</summary>
    public Material? BodyMaterial;

    public Transform? FL;
    public Transform? FR;
    public Transform? RR;
    public Transform? RL;

    /// <summary>The pilot's eye ("CockpitView"), looking along the plane's +Z.</summary>
    public Transform? CockpitView;

    /// <summary>Behind and above the plane ("ChaseView"), looking at it.</summary>
    public Transform? ChaseView;

    /// <summary>Propellers and fans, in the order of <see cref="PlaneParts.Rotors"/>.</summary>
    public Transform[] Rotors = [];

    /// <summary>A wheel by its place in <see cref="WheelNames"/> (0 FL, 1 FR, 2 RR, 3 RL).</summary>
    public Transform? Wheel(int index) => index switch
    {
        0 => FL,
        1 => FR,
        2 => RR,
        3 => RL,
        _ => null,
    };

    float rotorRate;
    RotorBlur?[]? blurs;

    /// <summary>Turns every rotor by an angle about its hub: the flight model calls it with speed × time every frame it runs.</summary>
    public void TurnRotors(float degrees)
    {
        // A paused frame turns them by nothing in no time: they keep the rate they had.
        if (Time.DeltaTime > 0f) rotorRate = MathF.Abs(degrees) / Time.DeltaTime;
        blurs ??= Array.ConvertAll(Rotors, r => r == null ? null : r.GetComponent<RotorBlur>());
        for (int i = 0; i < Rotors.Length; i++)
        {
            var rotor = Rotors[i];
            if (rotor == null) continue;
            rotor.Rotate(Vector3.UnitZ, degrees);
            if (i < blurs.Length) blurs[i]?.Follow(rotorRate);
        }
    }
}

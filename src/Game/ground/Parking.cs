using System.Collections;
using Engine.Core;
using Engine.Physics;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Ground;

/// <summary>
/// A parking bay sensor: one flag per wheel, set while a wheel collider with that wheel's tag
/// stays in the bay's trigger volume, and the bay's name once the front-right wheel is in. All
/// four flags true means the vehicle stands fully in the bay.
/// </summary>
public sealed class Parking : Component
{
    public bool FrontLeft, FrontRight, RearLeft, RearRight;
    public static bool Success;
    /// <summary>The scene object named "Ground1".</summary>
    public GameObject? parking1;
    /// <summary>The scene object named "refuler", hidden on start.</summary>
    public GameObject? refuler;
    public bool successcounter1, successcounter2, successcounter3;
    /// <summary>The bay's name, recorded while the front-right wheel is inside.</summary>
    public string currentparking = "";
    /// <summary>The bay's parking message.</summary>
    public GameObject? parkm;

    /// <summary>All four wheels are in the bay.</summary>
    public bool IsFull => FrontLeft && FrontRight && RearLeft && RearRight;

    protected override void Start()
    {
        refuler = GameObject.Find("refuler");
        parking1 = GameObject.Find("Ground1");
        Success = false;
        parkm.SetActiveIfSet(false);
        refuler.SetActiveIfSet(false);
    }

    protected override void OnTriggerStay(Collider other) => Mark(other.Tag, true);

    protected override void OnTriggerExit(Collider other) => Mark(other.Tag, false);

    void Mark(string tag, bool inside)
    {
        switch (tag)
        {
            case VehicleTags.WheelFR:
                if (inside) currentparking = Name;
                FrontRight = inside;
                break;
            case VehicleTags.WheelFL: FrontLeft = inside; break;
            case VehicleTags.WheelRR: RearRight = inside; break;
            case VehicleTags.WheelRL: RearLeft = inside; break;
        }
    }

    /// <summary>Shows the parking message with the refueller for 4 s, then hides the message and the bay's ground.</summary>
    public void P1false() => StartRoutine(Notice(4f, showRefueller: true, hideGround: true));

    /// <summary>Shows the parking message for 4 s.</summary>
    public void P2false() => StartRoutine(Notice(4f, showRefueller: false, hideGround: false));

    /// <summary>Shows the parking message for 5 s.</summary>
    public void parkme() => StartRoutine(Notice(5f, showRefueller: false, hideGround: false));

    IEnumerator Notice(float seconds, bool showRefueller, bool hideGround)
    {
        parkm.SetActiveIfSet(true);
        if (showRefueller) refuler.SetActiveIfSet(true);
        yield return new WaitForSeconds(seconds);
        parkm.SetActiveIfSet(false);
        if (hideGround) parking1.SetActiveIfSet(false);
    }
}

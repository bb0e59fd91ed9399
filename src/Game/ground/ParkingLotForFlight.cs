using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// The hand-over stand of a Wash level that starts in the air. Parking the landed plane on all
/// four wheels here ends the flying phase: the flying plane and the flight camera go, the
/// ground phase's objects come, and after a second of blank screen the wash message shows. From
/// then on the vehicle-control canvas is the level's control set. Nothing is unlocked or scored.
/// </summary>
public sealed class ParkingLotForFlight : FourWheelZone
{
    public const string PlayerTag = "Player";
    public const float BlankSeconds = 1f;

    public GameObject? PlayerPlane;
    /// <summary>A full-screen blank overlay, shown for a second.</summary>
    public GameObject? Blank;
    public GameObject? FlightCamera;
    /// <summary>The objects of the flying phase.</summary>
    public GameObject? Flight;
    /// <summary>The objects of the ground phase.</summary>
    public GameObject? Wash;
    public GameObject? controls;
    /// <summary>The message panel that introduces the ground phase.</summary>
    public GameObject? WashMessage;
    /// <summary>The flying plane (tagged "Player"), found at the hand-over.</summary>
    public GameObject? player;

    protected override void OnFull()
    {
        player = GameObject.FindWithTag(PlayerTag);
        var body = player?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
        controls.SetActiveIfSet(false);
        FullImage.SetActiveIfSet(false);
        player.SetActiveIfSet(false);
        Wash.SetActiveIfSet(true);
        FlightCamera.SetActiveIfSet(false);
        StartRoutine(BlankOff());
        ResetCount();
        Log.Debug("hello");
        GamePlay.controlCheck = false;
    }

    IEnumerator BlankOff()
    {
        Blank.SetActiveIfSet(true);
        yield return new WaitForSeconds(BlankSeconds);
        Flight.SetActiveIfSet(false);
        Blank.SetActiveIfSet(false);
        WashMessage.SetActiveIfSet(true);
    }
}

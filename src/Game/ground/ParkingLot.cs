using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Defs;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// The goal lot of a Stunt level. The first time the vehicle (tagged "bus") drives in, the level
/// is won: a second later <see cref="complete"/> unlocks the next Stunt level, adds to the score,
/// stops the vehicle where it stands, shows the level-complete panel and silences the game.
/// </summary>
public sealed class ParkingLot : Component
{
    public const string VehicleTag = "bus";

    /// <summary>The player's vehicle, found by its tag.</summary>
    public GameObject? bus;
    public bool stay, exit;
    public GameObject? player;
    bool iscomplete;

    /// <summary>True once the vehicle has reached the lot.</summary>
    public bool IsReached => iscomplete;

    protected override void Start()
    {
        bus = GameObject.FindWithTag(VehicleTag);
        iscomplete = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(VehicleTag) || iscomplete) return;
        // The vehicle may still have been parked out of sight when the lot started.
        if (bus == null) bus = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        Invoke(nameof(complete), 1f);
        iscomplete = true;
        // Reaching the lot wins the level: the clock can no longer fail it during the second's wait or after.
        TimeController.parktest = true;
    }

    /// <summary>The Stunt completion: unlock, score, stop the vehicle, show the panel, hide the vehicle controls, silence.</summary>
    public void complete()
    {
        PlayedLevel.UnlockNext(GameModes.Stunt);
        PlayedLevel.Reward(GameModes.Stunt);
        var body = bus != null ? bus!.GetComponent<Rigidbody>() : null;
        if (body is not null) body.IsKinematic = true;
        LevelPanels.ShowComplete();
        ControlSets.FindVehicle().SetActiveIfSet(false);
        AudioListener.Volume = 0f;
    }
}

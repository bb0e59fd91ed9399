using Engine.Core;
using Engine.Input;
using Game.Defs;
using Game.Kits.Vehicles;

namespace Game.Autoplay;

/// <summary>
/// Lets the level play itself, for trying a level out and for scripts: switched on (key F8, or
/// <see cref="On"/>), it hands the level's flying plane to its <see cref="ScriptedPilot"/> while the
/// plane is out, and whichever vehicle is being driven to its own <see cref="ScriptedDriver"/>, each
/// on its part of the level's route. Both play through the input layer only. The panels (start,
/// hand-over, end) are still the player's to press.
/// </summary>
public sealed class LevelAutoplay : Component
{
    /// <summary>The level being played; none in free play.</summary>
    public LevelRow? Row;
    /// <summary>The flying plane of a level flown in.</summary>
    public ScriptedPilot? Pilot;
    /// <summary>True while the level plays itself.</summary>
    public bool On;

    ScriptedDriver? driver;
    bool wasOn;

    protected override void Start()
    {
        driver = GameObject.AddComponent<ScriptedDriver>();
        driver.Route = Row is null ? [] : LevelRoutes.Ground(Row);
        driver.Enabled = false;
    }

    protected override void Update()
    {
        if (InputLayer.GetKeyDown(Key.F8)) On = !On;
        // Off, it leaves the pilot and the driver to whoever else switched them (a test, a script).
        if (!On && !wasOn) return;
        wasOn = On;
        bool flying = On && Pilot != null && Pilot.GameObject.ActiveInHierarchy;
        if (Pilot != null && Pilot.Enabled != flying) Pilot.Enabled = flying;
        if (driver is null) return;
        var vehicle = On && !flying ? VehicleController.FindDriven() : null;
        driver.Vehicle = vehicle;
        bool driving = vehicle != null;
        if (driver.Enabled != driving) driver.Enabled = driving;
    }
}

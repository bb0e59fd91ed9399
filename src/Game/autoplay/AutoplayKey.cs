using Engine.Core;
using Engine.Input;
using Game.Defs;
using Game.Kits.Vehicles;

namespace Game.Autoplay;

/// <summary>
/// The level plays itself, for scripts and for trying a level out: a script switches it with key F8
/// (<c>key tap F8</c>, which the input layer's scripted keys deliver), code with <see cref="On"/>. While on,
/// the level's flying plane is its <see cref="ScriptedPilot"/>'s while the plane is out, and
/// whichever vehicle is being driven follows the ground part of the route with a
/// <see cref="GroundDriver"/>; both work only the input layer's axes. The panels (start, hand-over,
/// end) are still the player's to press. Off, it leaves the pilot to whoever else switched it.
/// </summary>
public sealed class AutoplayKey : Component
{
    /// <summary>The level being played; none in free play.</summary>
    public LevelRow? Row;
    /// <summary>The flying plane's pilot, in a level flown in.</summary>
    public ScriptedPilot? Pilot;
    /// <summary>True while the level plays itself.</summary>
    public bool On;

    GroundDriver? driver;
    ScriptedInput? input;
    bool wasOn;

    protected override void Start()
    {
        input = InputState.For(World.Current).Scripted;
        if (Row is not null) driver = new GroundDriver(LevelRoutes.Ground(Row));
    }

    protected override void Update()
    {
        if (InputLayer.GetKeyDown(Key.F8)) On = !On;
        if (!On && !wasOn) return;
        if (wasOn && !On) input?.ReleaseAll();
        wasOn = On;
        bool flying = On && Pilot != null && Pilot.GameObject.ActiveInHierarchy;
        if (Pilot != null && Pilot.Enabled != flying) Pilot.Enabled = flying;
        if (!On || flying || driver is null || input is null) return;
        var vehicle = VehicleController.FindDriven();
        if (vehicle != null) driver.Steer(vehicle, input);
    }
}

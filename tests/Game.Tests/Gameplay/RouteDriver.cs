using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Autoplay;
using Game.Kits.Vehicles;

namespace Game.Tests.Gameplay;

/// <summary>
/// Drives a level's route the way a player would, with the game's <see cref="ScriptedDriver"/> on
/// whichever vehicle is out: through the input layer's "Vertical" and "Horizontal" axes only,
/// never moving the vehicle itself.
/// </summary>
public sealed class RouteDriver(GameHarness game, IReadOnlyList<Vector3> route)
{
    /// <summary>Frames of this length keep the driver's corrections at 20 a second while the physics keeps its 0.02 s step.</summary>
    const double FrameSeconds = 0.05;

    readonly Vector3[] points = route.ToArray();

    /// <summary>Drives until done says so or the game time runs past the limit; true when done said so.</summary>
    public bool DriveUntil(Func<bool> done, double seconds)
    {
        var clock = game.World.Clock;
        double end = clock.GameTime + seconds;
        var driver = new GameObject("RouteDriver").AddComponent<ScriptedDriver>();
        driver.Route = points;
        while (clock.GameTime < end)
        {
            var car = EngineObject.FindFirstObjectOfType<VehicleController>();
            if (car is not null && driver.Vehicle != car)
            {
                driver.Vehicle = car;
                // Its first steering counts for the coming frame, as a player already holding the controls would.
                driver.Steer();
            }
            FrameLoop.RunFrame(game.World, FrameSeconds);
            if (done()) break;
            // A frozen game (a finished or failed level) does not move on.
            if (clock.TimeScale == 0f) break;
        }
        driver.Enabled = false;
        InputState.For(game.World).Scripted.ReleaseAll();
        return done();
    }
}

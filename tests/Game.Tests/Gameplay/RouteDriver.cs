using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Autoplay;
using Game.Kits.Vehicles;

namespace Game.Tests.Gameplay;

/// <summary>
/// Runs the autoplayer's <see cref="GroundDriver"/> over a level's route in a test's world, in
/// 0.05 s frames (the driver's corrections at 20 a second while the physics keeps its 0.02 s step).
/// </summary>
public sealed class RouteDriver(GameHarness game, IReadOnlyList<Vector3> route)
{
    const double FrameSeconds = 0.05;

    readonly GroundDriver driver = new(route);
    readonly ScriptedInput input = InputState.For(game.World).Scripted;

    /// <summary>Drives until done says so or the game time runs past the limit; true when done said so. A watcher, if given, looks at the vehicle after every frame.</summary>
    public bool DriveUntil(Func<bool> done, double seconds, Action<VehicleController>? watch = null)
    {
        var clock = game.World.Clock;
        double end = clock.GameTime + seconds;
        while (clock.GameTime < end)
        {
            var car = EngineObject.FindFirstObjectOfType<VehicleController>();
            if (car is not null) driver.Steer(car, input);
            FrameLoop.RunFrame(game.World, FrameSeconds);
            if (car is not null) watch?.Invoke(car);
            if (done()) break;
            // A frozen game (a finished or failed level) does not move on.
            if (clock.TimeScale == 0f) break;
        }
        input.ReleaseAll();
        return done();
    }
}

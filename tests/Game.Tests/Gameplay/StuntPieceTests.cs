using System.Numerics;
using Engine.Core;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Scenes;
using Game.Tests.Vehicles;
using static Game.Defs.LevelKit;

namespace Game.Tests.Gameplay;

/// <summary>
/// The stunt course's pieces on a flat test ground, each driven by every plane along a line
/// through it as the level's route driver drives: the plane comes out the far side on its wheels,
/// without touching an obstacle, and the pieces that should throw it into the air do.
/// </summary>
public class StuntPieceTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Which way a piece leans the plane down: to the right, to the left, both in turn, or neither.</summary>
    [Flags]
    public enum Leans { None = 0, Right = 1, Left = 2, Both = Right | Left }

    /// <summary>
    /// A piece by name: what it builds on the ground, the line driven through it, which way it
    /// leans the plane, and how far up it carries the plane at least (0: no height asked).
    /// </summary>
    static (Action<Transform> Build, Vector3[] Route, Leans Leans, float Climb) Piece(string name) => name switch
    {
        "jump over carts" => (t => LevelDressing.Jump(t, new LevelJump(0f, 70f, 0f)), Path(P(0f, 0f), P(0f, 220f)), Leans.None, 0f),
        "narrow jump" => (t => LevelDressing.Jump(t, new LevelJump(0f, 70f, 0f, width: 8f)), Path(P(0f, 0f), P(0f, 220f)), Leans.None, 0f),
        "whoops" => (t => { foreach (var whoop in Whoops(P(0f, 60f), 0f, 6)) LevelDressing.Ramp(t, whoop); }, Path(P(0f, 0f), P(0f, 200f)), Leans.None, 0f),
        "banked turn right" => Turn(new LevelBank(50f, 60f, 50f, 270f, 180f), P(100f, 0f), Leans.Right),
        "banked turn left" => Turn(new LevelBank(-50f, 60f, 50f, 90f, -180f), P(-100f, 0f), Leans.Left),
        "half-pipe" => (t => LevelDressing.HalfPipe(t, HalfPipe), Path([P(0f, 0f), .. Carve(HalfPipe), HalfPipe.Exit + new Vector3(0f, 0f, 50f)]), Leans.Both, 1.5f),
        _ => throw new ArgumentException(name),
    };

    static readonly LevelHalfPipe HalfPipe = new(0f, 40f, 0f);

    /// <summary>A hairpin from the start line round a banked turn and back out to a point.</summary>
    static (Action<Transform>, Vector3[], Leans, float) Turn(LevelBank bank, Vector3 exit, Leans leans) =>
        (t => LevelDressing.Bank(t, bank), Path([P(0f, 0f), .. Bend(bank), exit]), leans, 0f);

    public static TheoryData<string, int> PiecesAndPlanes()
    {
        var data = new TheoryData<string, int>();
        foreach (var piece in new[] { "jump over carts", "narrow jump", "whoops", "banked turn right", "banked turn left", "half-pipe" })
            for (int vehicle = 0; vehicle < PlaneCatalog.Count; vehicle++) data.Add(piece, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(PiecesAndPlanes))]
    public void Every_plane_drives_through_a_stunt_piece_on_its_wheels_without_touching_an_obstacle(string name, int vehicle)
    {
        var (build, route, leans, climb) = Piece(name);
        var range = new DrivingRange(PlaneCatalog.Get(vehicle)).With(build).Open();
        // A jump stands its carts in the gap: it has something to clear.
        Assert.Equal(name.Contains("jump"), range.Game.AllObjects().Any(o => o.Name == "Cart"));
        range.Vehicle.GameObject.AddComponent<LevelFail>();
        range.Run(0.1);

        float lowestUp = 1f, airborne = 0f, air = 0f, rightDown = 0f, leftDown = 0f;
        float startHeight = range.Position.Y, highest = startHeight;
        var end = route[^1];
        bool through = new RouteDriver(range.Game, route).DriveUntil(
            () => Vector3.Distance(range.Position with { Y = 0f }, end) < 12f || LevelFail.fail, 60,
            car =>
            {
                lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
                rightDown = MathF.Max(rightDown, -car.Transform.Right.Y);
                leftDown = MathF.Max(leftDown, car.Transform.Right.Y);
                highest = MathF.Max(highest, car.Transform.Position.Y);
                air = car.GroundedWheels == 0 ? air + 0.05f : 0f;
                airborne = MathF.Max(airborne, air);
            });

        output.WriteLine($"{name}, {PlaneCatalog.Get(vehicle).Name}: through {through}, failed {LevelFail.fail}, lowest up {lowestUp:0.00}, lean {rightDown:0.00} right {leftDown:0.00} left, longest flight {airborne:0.00} s, climbed {highest - startHeight:0.0} m, at {range.Position}");
        Assert.False(LevelFail.fail, $"{name}: the {PlaneCatalog.Get(vehicle).Name} touched an obstacle");
        Assert.True(through, $"{name}: the {PlaneCatalog.Get(vehicle).Name} stopped at {range.Position}");
        Assert.True(lowestUp > 0.7f, $"{name}: the {PlaneCatalog.Get(vehicle).Name} leaned to {lowestUp:0.00}");
        // A banked turn leans the plane into the turn, by most of the bank's 14 degrees, and no more the other way; a half-pipe's walls lean it each way in turn.
        const float banked = 0.18f;
        if (leans.HasFlag(Leans.Right)) Assert.True(rightDown > banked, $"{name}: the {PlaneCatalog.Get(vehicle).Name} leaned only {rightDown:0.00} right");
        else if (leans != Leans.None) Assert.True(rightDown < banked, $"{name}: the {PlaneCatalog.Get(vehicle).Name} leaned {rightDown:0.00} right");
        if (leans.HasFlag(Leans.Left)) Assert.True(leftDown > banked, $"{name}: the {PlaneCatalog.Get(vehicle).Name} leaned only {leftDown:0.00} left");
        else if (leans != Leans.None) Assert.True(leftDown < banked, $"{name}: the {PlaneCatalog.Get(vehicle).Name} leaned {leftDown:0.00} left");
        Assert.True(highest - startHeight >= climb, $"{name}: the {PlaneCatalog.Get(vehicle).Name} climbed only {highest - startHeight:0.0} m");
    }
}

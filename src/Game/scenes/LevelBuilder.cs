using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using Game.Menu;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// Turns a level row into the level's objects: the group "Level&lt;N&gt;" (hidden until the
/// controller shows it) with the goal zone of the mode, the obstacles, ramps, jumps, banked turns, follow-me arrows
/// and parking bays; the start marker; and the level's own screens — its help overlay, and the
/// message that opens it (Simulator) or hands a flown-in plane over to the ground (Wash).
/// </summary>
public static class LevelBuilder
{
    /// <summary>What the scene has ready for the levels to wire to.</summary>
    public sealed class Context
    {
        public required GameMode Mode;
        public required GamePlay Game;
        public required GameplayCanvas.Parts Ui;
        public required AirportRain Rain;
        public required GameObject VehicleCamera;
        public required GameObject FlightCamera;
        public required GameObject FlightControls;
        public required GameObject VehicleControls;
        public required GameObject?[] MudPlanes;
        /// <summary>The text of the Wash scene's ground and flight start messages (null elsewhere).</summary>
        public Text? WashMessageText, FlightMessageText;
    }

    public readonly record struct Built(GameObject Group, GameObject Start, GameObject Help);

    public static Built Build(LevelRow row, Context context, Transform levels)
    {
        string number = row.Number.ToString(CultureInfo.InvariantCulture);
        var group = new GameObject("Level" + number);
        group.Transform.SetParent(levels, worldPositionStays: false);

        var start = new GameObject("Start" + number);
        start.Transform.SetParent(levels, worldPositionStays: false);
        start.Transform.Position = row.Start.Position;
        start.Transform.Rotation = RotationMath.Euler(new Vector3(0f, row.Start.Heading, 0f));

        // A flown Wash level keeps its ground road hidden until the plane has been handed over.
        var road = row.Flown && context.Mode.HandsOver ? HandOver(row, context, group) : group;
        Goal(row, context, road.Transform);
        foreach (var prop in row.Obstacles) LevelDressing.Obstacle(road.Transform, prop);
        foreach (var ramp in row.Ramps) LevelDressing.Ramp(road.Transform, ramp);
        foreach (var jump in row.Jumps) LevelDressing.Jump(road.Transform, jump);
        foreach (var bank in row.Banks) LevelDressing.Bank(road.Transform, bank);
        if (row.Services.HasFlag(LevelServices.FollowMe)) LevelDressing.FollowMe(road.Transform, row.Route);
        if (row.Bays.Length > 0) Bays(row, context, road.Transform);
        if (row.Sky != LevelSky.Day)
        {
            var weather = group.AddComponent<LevelWeather>();
            weather.Sky = row.Sky;
            weather.Game = context.Game;
            weather.Rain = context.Rain;
        }
        if (context.Mode.StartsDirty) DirtyPlane(row, context, group);
        if (context.Mode.Opening == LevelOpening.Introduction) Introduction(row, context, group);

        var help = GameplayCanvas.Screen(context.Ui.Root.Transform, "Help" + number, $"LEVEL {number}", context.Mode.Colour, out var card, new Vector2(1100f, 470f));
        Label(card, "HelpText" + number, row.Brief, 36, Top, new Vector2(0f, 150f), new Vector2(1000f, 220f), colour: MenuPalette.SoftInk);
        Label(card, "HelpClose" + number, "TAP OR PRESS ANY KEY TO CLOSE", 24, Bottom, new Vector2(0f, -24f), new Vector2(1000f, 40f), colour: MenuPalette.SoftInk, bold: true);
        // A press anywhere on the help screen closes it, as does any key.
        var closer = help.GameObject.AddComponent<HelpCard>();
        help.GameObject.AddComponent<Button>().OnClick.Add(closer, nameof(HelpCard.Close));
        group.SetActive(false);
        return new Built(group, start, help.GameObject);
    }

    /// <summary>The goal zone of the mode: the Stunt goal lot, or a four-wheel parking zone with the HUD's meter.</summary>
    static void Goal(LevelRow row, Context context, Transform road)
    {
        var zone = LevelDressing.GoalZone(road, row.Goal, row.GoalSize);
        ParkingGoal goal;
        switch (context.Mode.Goal)
        {
            case GoalKind.Lot:
                zone.AddComponent<ParkingLot>();
                return;
            case GoalKind.WashZone:
                goal = zone.AddComponent<ParkingLotForWash>();
                break;
            default:
                goal = zone.AddComponent<ParkingLotForSimulator>();
                break;
        }
        goal.controls = context.VehicleControls;
        goal.progress = context.Ui.MeterFill;
        goal.FullImage = context.Ui.Meter;
    }

    /// <summary>
    /// A flown Wash level: the flying phase's group, the stand where the landed plane is handed
    /// over, the blank screen and the message that opens the ground phase. Returns the ground
    /// phase's group, hidden until the hand-over.
    /// </summary>
    static GameObject HandOver(LevelRow row, Context context, GameObject group)
    {
        var flight = new GameObject("FlightPhase");
        flight.Transform.SetParent(group.Transform, worldPositionStays: false);
        var ground = new GameObject("WashPhase");
        ground.Transform.SetParent(group.Transform, worldPositionStays: false);
        ground.SetActive(false);

        var ui = context.Ui.Root.Transform;
        var blank = Backdrop(ui, "Blank", Color.Black).GameObject;
        blank.SetActive(false);
        var message = GameplayCanvas.Screen(ui, "WashMessage", "WELL LANDED!", MenuPalette.Go, out var card);
        GameplayCanvas.Note(card, "Now drive the dirty plane to the wash bay and park it in the green zone.");
        Button(card, "StartWashing", "DRIVE", Bottom, new Vector2(0f, -80f), new Vector2(420f, 120f), MenuPalette.Go, 46,
            (context.Game, nameof(GamePlay.Resume)), (message, nameof(MenuPanel.Close)));

        var stand = LevelDressing.GoalZone(flight.Transform, row.HandOver ?? row.Goal, new Vector2(30f, 34f));
        stand.Name = "HandOver";
        var zone = stand.AddComponent<ParkingLotForFlight>();
        zone.Blank = blank;
        zone.FlightCamera = context.FlightCamera;
        zone.Flight = flight;
        zone.Wash = ground;
        zone.controls = context.FlightControls;
        zone.progress = context.Ui.MeterFill;
        zone.FullImage = context.Ui.Meter;
        zone.WashMessage = message.GameObject;
        return ground;
    }

    /// <summary>Parking bays on the way, their message, and the fuel truck ("refuler") they can call (hidden until then).</summary>
    static void Bays(LevelRow row, Context context, Transform road)
    {
        var message = Panel(context.Ui.Root.Transform.GetChild(0), nameof(Parking.parkm), Top, new Vector2(0f, 230f), new Vector2(620f, 80f), MenuPalette.Glass, 40f);
        Label(message.Transform, "ParkMessageText", "PARKED IN THE BAY - WELL DONE!", 30, Centre, Vector2.Zero, new Vector2(600f, 70f), colour: MenuPalette.Gold, bold: true);
        message.GameObject.SetActive(false);
        for (int i = 0; i < row.Bays.Length; i++) LevelDressing.Bay(road, row.Bays[i], i, message.GameObject);
        var first = row.Bays[0];
        var truckAt = first.Position + AirportMap.DirectionOf(first.Heading + 90f) * 14f;
        Art.ServiceVehicles.FuelTruck(road, truckAt, first.Heading).Name = "refuler";
    }

    /// <summary>Every Wash level starts with the selected plane dirty; its message goes on the start panel it opens with.</summary>
    static void DirtyPlane(LevelRow row, Context context, GameObject group)
    {
        var setUp = group.AddComponent<planelevel>();
        setUp.MessagePanel = row.Flown ? context.FlightMessageText : context.WashMessageText;
        setUp.message = row.Brief;
        setUp.MudPlanes = context.MudPlanes;
    }

    /// <summary>
    /// A Simulator level opens on a view over its route for a few seconds; then the chase view
    /// takes over and the level's message offers the start.
    /// </summary>
    static void Introduction(LevelRow row, Context context, GameObject group)
    {
        var overview = new GameObject(nameof(TimeLineController.unactiveObject));
        overview.Transform.SetParent(group.Transform, worldPositionStays: false);
        // From behind and above the start, looking down the route toward its middle.
        var start = row.Start.Position with { Y = 0f };
        var middle = (start + (row.Goal.Position with { Y = 0f })) * 0.5f;
        float span = MathF.Max(120f, Vector3.Distance(start, middle));
        var back = -AirportMap.DirectionOf(VectorMath.HeadingOf(middle - start));
        overview.Transform.Position = start + back * 50f + new Vector3(0f, 42f + span * 0.1f, 0f);
        overview.Transform.LookAt(Vector3.Lerp(start, middle, 0.6f));
        var camera = overview.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 55f;

        var message = GameplayCanvas.Screen(context.Ui.Root.Transform, nameof(TimeLineController.msgPanel), $"LEVEL {row.Number}", context.Mode.Colour, out var card);
        GameplayCanvas.Note(card, row.Brief).Transform.GetComponent<RectTransform>()!.SizeDelta = new Vector2(820f, 200f);
        Button(card, nameof(GamePlay.TimeScaleForSimulator), "START", Bottom, new Vector2(0f, -80f), new Vector2(420f, 120f), MenuPalette.Go, 46,
            (context.Game, nameof(GamePlay.TimeScaleForSimulator)), (message, nameof(MenuPanel.Close)));

        var timeline = group.AddComponent<TimeLineController>();
        timeline.waitTime = 3;
        timeline.activeCamera = context.VehicleCamera;
        timeline.unactiveObject = overview;
        timeline.msgPanel = message.GameObject;
    }
}

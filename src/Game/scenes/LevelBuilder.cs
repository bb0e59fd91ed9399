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
/// controller shows it) with the goal zone of the mode, the obstacles, ramps, jumps, banked turns, follow-me arrows and car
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
        /// <summary>The scene's planes by vehicle index.</summary>
        public required GameObject?[] Cars;
        /// <summary>The service area's stations, their markers and triggers.</summary>
        public required ServiceArea.Stations Stations;
        /// <summary>The HUD line and the pointer that tell the player what comes next.</summary>
        public required Text NextLine;
        public required GameObject GuideArrow;
        /// <summary>The text of the Wash scene's ground and flight start messages (null elsewhere).</summary>
        public Text? WashMessageText, FlightMessageText;
        /// <summary>The level the scene opens on (null in free play), and the plane it is played with.</summary>
        public LevelRow? Played;
        public int SelectedVehicle;
    }

    /// <summary>A level's group, its start marker, its help overlay, and the group its ground road lives in (the group itself, or a flown Wash level's ground phase).</summary>
    public readonly record struct Built(GameObject Group, GameObject Start, GameObject Help, GameObject Road);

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
        var goal = Goal(row, context, road.Transform);
        foreach (var prop in row.Obstacles) LevelDressing.Obstacle(road.Transform, prop);
        foreach (var ramp in row.Ramps) LevelDressing.Ramp(road.Transform, ramp);
        foreach (var jump in row.Jumps) LevelDressing.Jump(road.Transform, jump);
        foreach (var bank in row.Banks) LevelDressing.Bank(road.Transform, bank);
        foreach (var pipe in row.HalfPipes) LevelDressing.HalfPipe(road.Transform, pipe);
        foreach (var coin in row.Coins) CourseDressing.Coin(road.Transform, coin);
        var gates = row.Gates.Length > 0 ? CourseDressing.Course(road.Transform, row.Gates) : [];
        foreach (var drop in row.BallDrops) CourseDressing.BallDrop(road.Transform, drop);
        foreach (var walk in row.Staff) CourseDressing.Staff(road.Transform, walk);
        if (Guided(row, context)) LevelDressing.FollowMe(road.Transform, Autoplay.LevelRoutes.Ground(row), context.Cars);
        if (row.Bays.Length > 0) Bays(row, context, road.Transform);
        if (LandingCueOf(row) is { } cue)
            Art.Pavement.ApproachLights(group.Transform, cue.Touchdown with { Y = 0f } - cue.Direction * ApproachLightsBefore, VectorMath.HeadingOf(cue.Direction));
        Services(row, context, road, gates, goal);
        // A follow-me car leads where the road is driven; a Simulator plane flown in taxis on from its landing roll.
        if (Guided(row, context) && (!row.Flown || row.HandOver is not null)) LevelDressing.LeadCar(road.Transform, Autoplay.LevelRoutes.Ground(row), context.Cars);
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
        return new Built(group, start, help.GameObject, road);
    }

    /// <summary>The level's road on the ground is shown by follow-me arrows (and a follow-me car where it is driven).</summary>
    static bool Guided(LevelRow row, Context context) => row.Services.HasFlag(LevelServices.FollowMe) || context.Mode.GuidesRoute;

    /// <summary>How far before a flown level's touchdown point its approach lights end (about the runway's end).</summary>
    const float ApproachLightsBefore = 15f;

    /// <summary>The runway a flown level lands on, from its approach; null for a level on the ground.</summary>
    public static BrennicKit.LandingCue? LandingCueOf(LevelRow row) => BrennicKit.LandingCue.Of(Autoplay.LevelRoutes.Flight(row), RunwayAt);

    /// <summary>The runway, as the briefs name it, that a point across the airport lies on or nearest to.</summary>
    static string RunwayAt(float x) => MathF.Abs(x - AirportMap.RunwayAX) <= MathF.Abs(x - AirportMap.RunwayBX) ? "A" : "B";

    /// <summary>The goal zone of the mode: the Stunt goal lot, or a four-wheel parking zone with the HUD's meter.</summary>
    static GameObject Goal(LevelRow row, Context context, Transform road)
    {
        var zone = LevelDressing.GoalZone(road, row.Goal, row.GoalSize);
        ParkingGoal goal;
        switch (context.Mode.Goal)
        {
            case GoalKind.Lot:
                zone.AddComponent<ParkingLot>();
                return zone;
            case GoalKind.WashZone:
                goal = zone.AddComponent<ParkingLotForWash>();
                break;
            default:
                goal = zone.AddComponent<ParkingLotForSimulator>();
                break;
        }
        // A Simulator level flown in is parked on the flight model, so its flight controls are the set the goal puts away.
        goal.controls = row.Flown && !context.Mode.HandsOver ? context.FlightControls : context.VehicleControls;
        goal.progress = context.Ui.MeterFill;
        goal.FullImage = context.Ui.Meter;
        return zone;
    }

    /// <summary>
    /// The level's round of services and the guide through it: the stations the row names, in the
    /// order the road passes them (the mud patch and the car wash on the east lane, the tire shop
    /// on the south lane, the wash bay on the west lane), then the course's gates, then the goal.
    /// Both start with the road, so a flown level's ground phase gets them at the hand-over.
    /// </summary>
    static void Services(LevelRow row, Context context, GameObject road, GameObject[] gates, GameObject goal)
    {
        var stations = context.Stations;
        var stops = new List<GameObject>();
        var names = new List<string>();
        var reached = new List<bool>();
        // The services hide their markers as their shows start; the car wash's exit, the gates and the goal stay.
        if (row.Services.HasFlag(LevelServices.MudPatch)) Stop(stations.MudPoint, "MUD PATCH", false);
        if (row.Services.HasFlag(LevelServices.CarWash)) Stop(stations.StationOff, "CAR WASH", true);
        if (row.Services.HasFlag(LevelServices.TireShop)) Stop(stations.TirePoint, "TIRE SHOP", false);
        if (row.Services.HasFlag(LevelServices.WashBay)) Stop(stations.WashPoint, "WASH BAY", false);
        for (int i = 0; i < gates.Length; i++) Stop(gates[i], $"GATE {i + 1} OF {gates.Length}", true);
        Stop(goal, context.Mode.Goal == GoalKind.Lot ? "THE GOAL LOT" : "PARK IN THE GREEN ZONE", true);

        if ((row.Services & LevelServices.Stations) != 0)
        {
            var round = road.AddComponent<ServiceRound>();
            round.Services = row.Services;
            round.Cars = context.Cars;
            round.WashBayService = stations.WashBay;
            round.TireShopService = stations.TireShop;
            round.MudPatchService = stations.MudPatch;
            round.CarWashService = stations.CarWash;
        }
        var guide = road.AddComponent<ServiceGuide>();
        guide.Stops = stops.ToArray();
        guide.StopNames = names.ToArray();
        guide.PassedWhenReached = reached.ToArray();
        guide.Line = context.NextLine;
        guide.Arrow = context.GuideArrow;
        guide.Cars = context.Cars;

        void Stop(GameObject stop, string name, bool passedWhenReached)
        {
            stops.Add(stop);
            names.Add(name);
            reached.Add(passedWhenReached);
        }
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
    /// A level that opens with an introduction flies a camera along its route for a few
    /// seconds, from the plane at the start to the goal; then the chase view takes over and the
    /// level's message offers the start.
    /// </summary>
    static void Introduction(LevelRow row, Context context, GameObject group)
    {
        const int seconds = 3;
        var overview = new GameObject(nameof(TimeLineController.unactiveObject));
        overview.Transform.SetParent(group.Transform, worldPositionStays: false);
        var camera = overview.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 55f;
        var flight = overview.AddComponent<RouteFlyover>();
        flight.Route = row.Route;
        flight.Duration = seconds;
        // The played level's introduction opens on the chosen plane where it starts: a picture of it, shown while the flight lasts.
        if (context.Played == row)
        {
            var plane = Art.PlaneBuilder.Build(PlaneCatalog.Get(context.SelectedVehicle), group.Transform, "IntroPlane");
            plane.Transform.SetPositionAndRotation(row.Start.Position, RotationMath.Euler(0f, row.Start.Heading, 0f));
            flight.Plane = plane;
        }
        flight.Place(0f);

        var message = GameplayCanvas.Screen(context.Ui.Root.Transform, nameof(TimeLineController.msgPanel), $"LEVEL {row.Number}", context.Mode.Colour, out var card);
        GameplayCanvas.Note(card, row.Brief).Transform.GetComponent<RectTransform>()!.SizeDelta = new Vector2(820f, 200f);
        Button(card, nameof(GamePlay.TimeScaleForSimulator), "START", Bottom, new Vector2(0f, -80f), new Vector2(420f, 120f), MenuPalette.Go, 46,
            (context.Game, nameof(GamePlay.TimeScaleForSimulator)), (message, nameof(MenuPanel.Close)));

        var timeline = group.AddComponent<TimeLineController>();
        timeline.waitTime = seconds;
        timeline.activeCamera = context.VehicleCamera;
        timeline.unactiveObject = overview;
        timeline.msgPanel = message.GameObject;
    }
}

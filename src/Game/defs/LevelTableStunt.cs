using static Game.Defs.AirportMap;
using static Game.Defs.LevelKit;

namespace Game.Defs;

/// <summary>
/// The eight Stunt levels: courses of ramps, cone lanes, barrier gates and parked carts into a
/// goal lot, each longer and busier than the one before. Most run up runway B from its south
/// end; later ones turn onto the links, the taxiway and across the apron.
/// </summary>
public static class LevelTableStunt
{
    const float B = RunwayBX, T = TaxiwayBX;
    const float Edge = 21f; // cones stand on runway B's paint edges
    const float TaxiEdge = 19f; // and on the grass beside the taxiway

    /// <summary>One marshal walking out to a post by the runway's edge, another pacing a round further up.</summary>
    static readonly LevelWalk[] Marshals =
    [
        new([P(612f, -500f), P(630f, -490f), P(650f, -470f), P(660f, -445f)], StopsAtEnd: true),
        new([P(665f, -300f), P(665f, -220f), P(652f, -210f), P(640f, -230f), P(640f, -300f), P(652f, -310f), P(665f, -300f)]),
    ];

    static readonly LevelRow[] rows =
    [
        new()
        {
            Number = 1,
            Start = (B, -640f, 0f),
            TimeLimit = 75,
            Goal = (B, -300f, 0f),
            GoalSize = new(30f, 30f),
            Obstacles = ConeLane(P(B, -620f), P(B, -340f), Edge, 40f),
            Ramps = [new(B, -540f, 0f, 12f, 14f, 1f)],
            Route = Path(P(B, -640f), P(B, -300f)),
            Brief = "Floor it up the runway, take the ramp and roll into the green goal lot. Keep off the cones!",
        },
        new()
        {
            Number = 2,
            // From the runway's north end this time, heading south: two humps, a barrier gate and a first jump.
            Start = (B, 640f, 180f),
            TimeLimit = 95,
            Goal = (B, 60f, 180f),
            GoalSize = new(30f, 30f),
            Obstacles = Props(ConeLane(P(B, 620f), P(B, 460f), Edge, 40f), Gate(P(B, 430f), 180f, 29f), ConeLane(P(B, 400f), P(B, 100f), Edge, 50f)),
            Ramps = [new(B, 540f, 180f, 12f, 14f, 1f), new(B, 330f, 180f, 12f, 14f, 1.3f), new(B, 220f, 180f, 10f, 14f, 1f) { Kicker = true }],
            Route = Path(P(B, 640f), P(B, 60f)),
            Brief = "Down the runway from its north end: two ramps, a barrier gate and your first jump. Line up and go!",
        },
        new()
        {
            Number = 3,
            Start = (B, -640f, 0f),
            TimeLimit = 130,
            Goal = (T, 150f, 0f),
            Obstacles = Props(ConeLane(P(B, -620f), P(B, -80f), Edge, 50f), Gate(P(B, 45f), 0f, 6f)),
            Ramps = [new(B, -610f, 0f, 8f, 14f, 0.8f) { Kicker = true }, new(B, -560f, 0f, 12f, 14f, 1f), new(B, -380f, 0f, 12f, 14f, 1.2f),
                new(B, -220f, 0f, 10f, 14f, 1.2f) { Kicker = true }],
            BallDrops = [(B, -300f, 0f)],
            Route = Path(P(B, -640f), P(B, 0f), P(T, 0f), P(T, 150f)),
            Brief = "A jump off the line, ramps up the runway and a bigger jump, then turn left at the middle link and follow the taxiway to the goal lot.",
        },
        new()
        {
            Number = 4,
            Start = (B, -640f, 0f),
            TimeLimit = 170,
            Goal = (B, 600f, 0f),
            GoalSize = new(30f, 30f),
            Obstacles = Slalom(P(B, -520f), P(B, 200f), 120f),
            Ramps = [new(B, 280f, 0f, 12f, 14f, 1.4f), new(B, 420f, 0f, 12f, 14f, 1.6f)],
            Route = Path(P(B, -640f), P(B, -590f), P(B + 16f, -520f), P(B - 16f, -400f), P(B + 16f, -280f), P(B - 16f, -160f),
                P(B + 16f, -40f), P(B - 16f, 80f), P(B + 16f, 200f), P(B, 250f), P(B, 600f)),
            Brief = "Slalom! Weave left and right round the cones down the whole runway, then jump the last two ramps.",
        },
        new()
        {
            Number = 5,
            Start = (B, -640f, 0f),
            TimeLimit = 125,
            Goal = (520f, -40f, 270f),
            Obstacles = Props(ConeLane(P(T, -500f), P(T, -120f), TaxiEdge, 40f), Gate(P(T, -300f), 0f, 28f)),
            Ramps = [new(T, -420f, 0f, 10f, 12f, 1f), new(T, -220f, 0f, 10f, 12f, 1.3f)],
            Route = Path(P(B, -640f), P(B, -550f), P(T, -550f), P(T, -40f), P(520f, -40f)),
            Brief = "Off the runway at the first link, up the narrow taxiway over two ramps, and onto the apron to park.",
        },
        new()
        {
            Number = 6,
            Start = (B, -640f, 0f),
            TimeLimit = 200,
            Goal = (T, 300f, 180f),
            Obstacles = Props(ConeLane(P(B, -620f), P(B, -80f), Edge, 60f), Gate(P(B, -20f), 0f, 29f), ConeLane(P(B, 40f), P(B, 180f), Edge, 60f),
                Gate(P(B, 220f), 0f, 29f), ConeLane(P(B, 260f), P(B, 500f), Edge, 60f), ConeLane(P(T, 500f), P(T, 340f), TaxiEdge, 40f)),
            Ramps = [new(B, -600f, 0f, 10f, 14f, 1.2f) { Kicker = true }, new(B, -380f, 0f, 12f, 14f, 1.3f), new(B, -150f, 0f, 12f, 14f, 1.5f),
                new(B, 100f, 0f, 10f, 14f, 1.4f) { Kicker = true }, new(B, 300f, 0f, 10f, 14f, 1.6f) { Kicker = true }],
            BallDrops = [(B, -250f, 0f), (B, 420f, 0f)],
            Route = Path(P(B, -640f), P(B, 550f), P(T, 550f), P(T, 300f)),
            Brief = "The full runway: three jumps, two ramps and two barrier gates. Turn left at the far end and come back down the taxiway.",
        },
        new()
        {
            Number = 7,
            Start = (262f, -212f, 0f),
            TimeLimit = 110,
            Goal = (510f, -120f, 180f),
            Obstacles =
            [
                new(LevelPropKind.Cart, 240f, -120f), new(LevelPropKind.Cart, 284f, -60f), new(LevelPropKind.Cart, 240f, 0f),
                new(LevelPropKind.Cart, 340f, 48f, 90f), new(LevelPropKind.Cart, 390f, 92f, 90f), new(LevelPropKind.Cart, 440f, 48f, 90f),
                new(LevelPropKind.Cart, 488f, -20f), new(LevelPropKind.Cart, 532f, -60f),
            ],
            Ramps = [new(262f, -170f, 0f, 10f, 14f, 1f), new(360f, 70f, 90f, 10f, 14f, 1.2f)],
            Route = Path(P(262f, -212f), P(262f, 70f), P(510f, 70f), P(510f, -120f)),
            Brief = "A maze of baggage carts across the apron. One touch and you are out - thread it carefully!",
        },
        new()
        {
            Number = 8,
            Start = (B, -640f, 0f),
            TimeLimit = 280,
            Goal = (200f, 40f, 270f),
            // Off the line into a slalom of barrier gates, then the whole runway over humps and jumps.
            Obstacles = Props(ConeLane(P(B, -620f), P(B, 500f), Edge, 70f),
                Gate(P(B - 6f, -590f), 0f, 26f), Gate(P(B + 6f, -530f), 0f, 26f), Gate(P(B - 6f, -470f), 0f, 26f),
                Gate(P(B, 100f), 0f, 29f), ConeLane(P(T, 500f), P(T, 100f), TaxiEdge, 50f),
                Gate(P(T, 400f), 180f, 28f), [new(LevelPropKind.Cart, 460f, 62f, 90f), new(LevelPropKind.Cart, 300f, 18f, 90f)]),
            Ramps = [new(B, -400f, 0f, 12f, 14f, 1.2f), new(B, -200f, 0f, 12f, 14f, 1.4f), new(B, 0f, 0f, 10f, 14f, 1.6f) { Kicker = true },
                new(B, 200f, 0f, 12f, 14f, 1.3f), new(B, 380f, 0f, 10f, 14f, 1.8f) { Kicker = true }, new(T, 300f, 180f, 10f, 12f, 1.2f), new(T, 170f, 180f, 10f, 12f, 1.2f),
                new(400f, 40f, 270f, 10f, 14f, 1.2f)],
            BallDrops = [(B, -100f, 0f), (B, 300f, 0f)],
            Route = Path(P(B, -640f), P(B - 6f, -590f), P(B + 6f, -530f), P(B - 6f, -470f), P(B, -420f), P(B, 550f), P(T, 550f), P(T, 40f), P(200f, 40f)),
            Brief = "The grand tour: a slalom of barrier gates off the line, then the whole runway, back down the taxiway and across the apron, over humps and jumps. Go for it!",
        },
    ];

    public static IReadOnlyList<LevelRow> Rows { get; } = Array.AsReadOnly(WithCoinsAndGates(rows));

    /// <summary>
    /// Every course carries coins along its road, one every 45 metres from 60 metres out (the
    /// first a little way off the start line, once the run is under way); from level 3 on, a
    /// checkpoint gate every 300 metres too; and the marshals on the grass between runway B and
    /// its taxiway watch every run.
    /// </summary>
    static LevelRow[] WithCoinsAndGates(LevelRow[] table) => Array.ConvertAll(table, row => row with
    {
        Coins = Along(row.Route, 45f, first: 60f),
        Gates = row.Number >= 3 ? Checkpoints(row.Route, 300f) : [],
        Staff = Marshals,
    });
}

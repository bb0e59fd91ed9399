using static Game.Defs.AirportMap;
using static Game.Defs.LevelKit;

namespace Game.Defs;

/// <summary>
/// The eight Stunt levels: courses of whoops, jumps over baggage carts, cone slaloms, barrier-gate
/// slaloms, banked turns and half-pipes into a goal lot, each starting somewhere else on the
/// airport, each a stunt from its first seconds and longer and busier than the one before: the
/// later jumps are narrower, the barrier gaps tighter and the slaloms longer, and the clock leaves
/// less to spare.
/// </summary>
public static class LevelTableStunt
{
    const float A = RunwayAX, B = RunwayBX, TA = TaxiwayAX, T = TaxiwayBX;
    const float Funnel = 11.5f; // cones either side of a jump's run-up, clear of the widest wings

    // The banked turns: the apron's turns north and back west, the hairpins between each runway
    // and its taxiway (one each way round at runway B's north end), the apron serpentine's two
    // turns, and the turn off runway A's south half to the east.
    static readonly LevelBank ApronTurn = new(460f, -90f, 60f, 180f, -90f);
    static readonly LevelBank ApronTurnWest = new(460f, 0f, 60f, 90f, -90f);
    static readonly LevelBank NorthHairpinB = new(645f, 520f, 55f, 270f, 180f);
    static readonly LevelBank NorthHairpinBBack = new(645f, 580f, 55f, 90f, -180f);
    static readonly LevelBank SouthHairpinA = new(55f, 200f, 55f, 270f, -180f);
    static readonly LevelBank NorthHairpinA = new(55f, 560f, 55f, 90f, -180f);
    static readonly LevelBank ApronWest = new(230f, -120f, 60f, 180f, 180f);
    static readonly LevelBank ApronEast = new(500f, 0f, 60f, 180f, -180f);
    static readonly LevelBank SouthTurnA = new(60f, -330f, 60f, 270f, -90f, 14f, 12f);

    // The half-pipes: up taxiway A out of runway A's southern hairpin, up runway B between its
    // middle jumps, and down runway A's middle after its barrier gates.
    static readonly LevelHalfPipe TaxiwayPipeA = new(TA, 215f, 0f);
    static readonly LevelHalfPipe RunwayPipeB = new(B, 250f, 0f);
    static readonly LevelHalfPipe RunwayPipeA = new(A, 140f, 180f);

    /// <summary>One marshal walking out to a post by runway B's edge, another pacing a round further up.</summary>
    static readonly LevelWalk[] Marshals =
    [
        new([P(612f, -500f), P(630f, -490f), P(650f, -470f), P(660f, -445f)], StopsAtEnd: true),
        new([P(665f, -300f), P(665f, -220f), P(652f, -210f), P(640f, -230f), P(640f, -300f), P(652f, -310f), P(665f, -300f)]),
    ];

    static readonly LevelRow[] rows =
    [
        new()
        {
            // Runway A from its south end: down a cone lane straight onto the whoops, then the first jump.
            Number = 1,
            Start = (A, -760f, 0f),
            TimeLimit = 45,
            Goal = (A, -440f, 0f),
            GoalSize = new(30f, 30f),
            Obstacles = Props(ConeLane(P(A, -750f), P(A, -720f), Funnel, 6f), ConeLane(P(A, -655f), P(A, -625f), Funnel, 6f), ConeLane(P(A, -545f), P(A, -470f), 21f, 25f)),
            Ramps = Whoops(P(A, -715f), 0f, 6),
            Jumps = [new(A, -620f, 0f)],
            Route = Path(P(A, -760f), P(A, -440f)),
            Brief = "Bounce over the whoops, then floor it up the kicker and jump the baggage carts. Touch a cart and you are out!",
        },
        new()
        {
            // Runway B from its north end, southward: a cone slalom from the start, two jumps round a row of whoops.
            Number = 2,
            Start = (B, 680f, 180f),
            TimeLimit = 90,
            Goal = (B, 40f, 180f),
            GoalSize = new(30f, 30f),
            Obstacles = Props(Slalom(P(B, 640f), P(B, 480f), 60f), ConeLane(P(B, 420f), P(B, 385f), Funnel, 7f)),
            Ramps = Whoops(P(B, 290f), 180f, 6),
            Jumps = [new(B, 380f, 180f), new(B, 190f, 180f, 10f)],
            Route = Path([P(B, 680f), .. SlalomWay(P(B, 640f), P(B, 480f), 60f, 12f), P(B, 40f)]),
            Brief = "Weave round the cones, jump the carts, ride the whoops and take the narrower second jump. Keep off the cones!",
        },
        new()
        {
            // Across the apron eastward: barrier gates and a jump, the first banked turns north and back west, a last jump to the goal lot.
            Number = 3,
            Start = (150f, -150f, 90f),
            TimeLimit = 110,
            Goal = (260f, 60f, 270f),
            Obstacles = GateSlalom(P(180f, -150f), P(260f, -150f), 3, 7f, 24f),
            Ramps = Whoops(P(520f, -50f), 0f, 5),
            Jumps = [new(340f, -150f, 90f), new(400f, 60f, 270f)],
            Banks = [ApronTurn, ApronTurnWest],
            BallDrops = [(430f, -150f, 90f)],
            Route = Path([P(150f, -150f), .. Weave(P(180f, -150f), P(260f, -150f), 3, 7f), .. Bend(ApronTurn), .. Bend(ApronTurnWest), P(260f, 60f)]),
            Brief = "Thread the barrier gates and jump the carts, lean into two banked turns over the whoops, then jump again into the goal lot.",
        },
        new()
        {
            // Taxiway B northward, round the banked hairpin onto runway B and back south.
            Number = 4,
            Start = (T, 100f, 0f),
            TimeLimit = 145,
            Goal = (B, 80f, 180f),
            GoalSize = new(30f, 30f),
            Obstacles = Props(GateSlalom(P(T, 360f), P(T, 450f), 3, 5f, 22f), Slalom(P(B, 330f), P(B, 170f), 60f)),
            Ramps = Whoops(P(T, 125f), 0f, 6),
            Jumps = [new(T, 240f, 0f), new(B, 440f, 180f, 10f)],
            Banks = [NorthHairpinB],
            Route = Path([P(T, 100f), .. Weave(P(T, 360f), P(T, 450f), 3, 5f), .. Bend(NorthHairpinB), .. SlalomWay(P(B, 330f), P(B, 170f), 60f, 12f), P(B, 80f)]),
            Brief = "Up the taxiway over whoops, a jump and three gates, round the banked hairpin, then jump and slalom down the runway.",
        },
        new()
        {
            // Runway A from its north end, southward into a jump at once, then round the hairpin, through the half-pipe and up taxiway A's narrow jumps.
            Number = 5,
            Start = (A, 760f, 180f),
            TimeLimit = 172,
            Goal = (TA, 680f, 0f),
            Obstacles = GateSlalom(P(A, 500f), P(A, 380f), 4, 8f, 22f),
            Ramps = [.. Whoops(P(A, 590f), 180f, 8), .. Whoops(P(TA, 480f), 0f, 6)],
            Jumps = [new(A, 690f, 180f), new(TA, 400f, 0f, 10f), new(TA, 560f, 0f, 9f)],
            Banks = [SouthHairpinA],
            HalfPipes = [TaxiwayPipeA],
            Route = Path([P(A, 760f), .. Weave(P(A, 500f), P(A, 380f), 4, 8f), .. Bend(SouthHairpinA), .. Carve(TaxiwayPipeA), P(TA, 680f)]),
            Brief = "Straight into a jump, over the whoops and through four gates, round the banked hairpin, ride the half-pipe's walls and take two narrow jumps.",
        },
        new()
        {
            // A serpentine across the apron, westward from its east side: three rows, two banked turns.
            Number = 6,
            Start = (560f, -180f, 270f),
            TimeLimit = 185,
            Goal = (170f, 60f, 270f),
            Obstacles = Props(GateSlalom(P(530f, -180f), P(450f, -180f), 3, 7f, 22f), Slalom(P(320f, -60f), P(440f, -60f), 60f),
                GateSlalom(P(330f, 60f), P(230f, 60f), 3, 6f, 22f)),
            Ramps = Whoops(P(260f, -60f), 90f, 6),
            Jumps = [new(370f, -180f, 270f), new(430f, 60f, 270f, 10f)],
            Banks = [ApronWest, ApronEast],
            BallDrops = [(300f, -60f, 90f)],
            Route = Path([P(560f, -180f), .. Weave(P(530f, -180f), P(450f, -180f), 3, 7f), .. Bend(ApronWest), .. SlalomWay(P(320f, -60f), P(440f, -60f), 60f, 12f),
                .. Bend(ApronEast), .. Weave(P(330f, 60f), P(230f, 60f), 3, 6f), P(170f, 60f)]),
            Brief = "The apron serpentine: gates, a jump, a banked turn, whoops and cones, another banked turn, a narrow jump and the last gates.",
        },
        new()
        {
            // The whole of runway B northward, every kind of stunt on it, then the hairpin and back down taxiway B.
            Number = 7,
            Start = (B, -680f, 0f),
            TimeLimit = 250,
            Goal = (T, 150f, 180f),
            Obstacles = Props(Slalom(P(B, -400f), P(B, -240f), 60f), GateSlalom(P(B, -40f), P(B, 100f), 4, 8f, 22f), GateSlalom(P(T, 380f), P(T, 260f), 3, 5f, 22f)),
            Ramps = Whoops(P(B, -500f), 0f, 8),
            Jumps = [new(B, -610f, 0f), new(B, -170f, 0f, 10f), new(B, 180f, 0f, 9f), new(B, 420f, 0f, 9f), new(T, 500f, 180f, 9f)],
            Banks = [NorthHairpinBBack],
            HalfPipes = [RunwayPipeB],
            BallDrops = [(B, 270f, 0f)],
            Route = Path([P(B, -680f), .. SlalomWay(P(B, -400f), P(B, -240f), 60f, 12f), .. Weave(P(B, -40f), P(B, 100f), 4, 8f), .. Carve(RunwayPipeB),
                .. Bend(NorthHairpinBBack), .. Weave(P(T, 380f), P(T, 260f), 3, 5f), P(T, 150f)]),
            Brief = "Runway B end to end: five jumps, whoops, cones and gates and the half-pipe, then the banked hairpin and back down the taxiway.",
        },
        new()
        {
            // The grand tour: up taxiway A, round the hairpin, down runway A through the half-pipe, a banked turn east and a last jump to the goal lot.
            Number = 8,
            Start = (TA, -680f, 0f),
            TimeLimit = 360,
            Goal = (370f, -390f, 90f),
            Obstacles = Props(GateSlalom(P(TA, -400f), P(TA, -280f), 4, 5f, 22f), Slalom(P(TA, -80f), P(TA, 80f), 60f), GateSlalom(P(A, 350f), P(A, 170f), 4, 8f, 22f),
                Slalom(P(A, -140f), P(A, -260f), 60f), GateSlalom(P(250f, -390f), P(330f, -390f), 3, 6f, 22f)),
            Ramps = [.. Whoops(P(TA, -500f), 0f, 8), .. Whoops(P(TA, 260f), 0f, 10)],
            Jumps = [new(TA, -610f, 0f, 10f), new(TA, -200f, 0f, 9f), new(TA, 150f, 0f, 9f), new(TA, 400f, 0f, 8f), new(A, 480f, 180f, 9f), new(A, -30f, 180f, 8f),
                new(150f, -390f, 90f, 8f)],
            Banks = [NorthHairpinA, SouthTurnA],
            HalfPipes = [RunwayPipeA],
            BallDrops = [(A, 10f, 180f), (TA, 120f, 0f)],
            Route = Path([P(TA, -680f), .. Weave(P(TA, -400f), P(TA, -280f), 4, 5f), .. SlalomWay(P(TA, -80f), P(TA, 80f), 60f, 12f), .. Bend(NorthHairpinA),
                .. Weave(P(A, 350f), P(A, 170f), 4, 8f), .. Carve(RunwayPipeA), .. SlalomWay(P(A, -140f), P(A, -260f), 60f, 12f), .. Bend(SouthTurnA),
                .. Weave(P(250f, -390f), P(330f, -390f), 3, 6f), P(370f, -390f)]),
            Brief = "The grand tour: seven jumps, whoops, cones and gates, two banked turns and the half-pipe, up taxiway A and down runway A. Go for it!",
        },
    ];

    public static IReadOnlyList<LevelRow> Rows { get; } = Array.AsReadOnly(WithCoinsAndGates(rows));

    /// <summary>
    /// Every course carries coins along its road, one every 45 metres from 60 metres out (the
    /// first a little way off the start line, once the run is under way), floating over the
    /// road's own height where it climbs a jump, a banked turn or a half-pipe's wall; from level
    /// 3 on, a checkpoint gate every 300 metres too, each on level ground; and the marshals on
    /// the grass between runway B and its taxiway watch every run.
    /// </summary>
    static LevelRow[] WithCoinsAndGates(LevelRow[] table) => Array.ConvertAll(table, row => row with
    {
        Coins = Array.ConvertAll(Along(row.Route, 45f, first: 60f), coin => coin with { Y = coin.Y + RoadHeight(row, coin) }),
        Gates = row.Number >= 3 ? Checkpoints(row, 300f) : [],
        Staff = Marshals,
    });
}

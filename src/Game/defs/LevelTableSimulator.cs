/*
 * Builds the Simulator mode's level data once, when the type is initialized, and hands it out as a
 * read-only list. Driven levels are written out in full, while flown ones go through Flown, which
 * fills the fields they share and leaves the rest, such as the goal size and the empty obstacle
 * list, at the defaults of LevelRow. In both cases Path turns a short list of corners into the
 * rounded Route. ConeLane and Props expand into the obstacle arrays, so a row holds finished
 * points and props with nothing left to compute. Changing a level means editing its row.
 */
using static Game.Defs.AirportMap;
using static Game.Defs.LevelKit;

namespace Game.Defs;

/// <summary>
/// The fifteen Simulator levels. The ten driven ones are taxi routes shown by follow-me arrows,
/// from a runway, a hangar or a taxiway to a gate stand, a hangar bay or the service area, with
/// bays that get tighter and clocks that get shorter for the road. Levels 2, 5, 8, 11 and 14 are
/// flown: across to the other runway, a landing, and the taxi to the goal; 8, 11 and 14 with
/// enemy patrols.
/// </summary>
public static class LevelTableSimulator
{
    /// <summary>
    /// These are x coordinates, always paired with a varying z, so a leg such as P(TA, -250f) to
    /// P(TA, -15f) runs due north along the taxiway's line. Starts, corners, cone lanes and flown
    /// approaches built on them all move together if the map's value changes. The plain numbers
    /// beside them, such as 545 or 262, do not, so a moved runway or taxiway also needs those
    /// corners checked by hand.
    /// </summary>
    const float A = RunwayAX, B = RunwayBX, TA = TaxiwayAX, TB = TaxiwayBX;

    /// <summary>
    /// Rows stand in Number order, so level n sits at index n - 1; keep that when inserting one.
    /// Each Route begins at its Start position and ends at its Goal position, so moving either
    /// means moving the matching corner too. Cone lanes must leave room for the rounded turns. In
    /// level 3 the corner at z -250 is rounded by at most 24 m, so the route is straight again by
    /// -226, before the first cones at -200. That lane is 140 m at 35 m spacing: five pairs, 19 m
    /// either side of the line.
    /// </summary>
    static readonly LevelRow[] rows =
    [
        new()
        {
            // A worked case of the rounding: at corner (262, 90) the incoming leg is 302 m and the
            // outgoing one about 62.6 m. Half the shorter is 31.3 m, so the 24 m limit applies.
            // The turn starts at (262, 66), passes about (267.4, 86.7) and ends near (283.5,
            // 100.7), so the route never touches the corner itself. The first and last corners are
            // kept exactly, which is why the route still starts on Start and finishes in the
            // middle of the goal box. Start's heading of 0 looks along +Z, the way the first leg
            // runs.
            Number = 1,
            Start = (262f, -212f, 0f),
            TimeLimit = 90,
            Goal = (318f, StandZ, 0f),
            GoalSize = new(24f, 26f),
            Services = LevelServices.FollowMe,
            Route = Path(P(262f, -212f), P(262f, 90f), P(318f, 118f), P(318f, StandZ)),
            Brief = "Your first taxi: follow the yellow arrows from the hangar to gate 3 and park with all four wheels in the green box.",
        },
        Flown(2, new(Air(A, 120f, -1400f), 0f), 240, (TB, -60f, 180f),
            [Air(A, 120f, -1400f), Air(A, 150f, -400f), Air(300f, 180f, 600f), Air(B, 150f, 1400f), Air(B, 60f, 1000f), Air(B, 3f, 690f),
                P(B, 0f), P(TB, 0f), P(TB, -60f)],
            "Take off from the approach to runway A, fly round to the north and land on runway B heading south. Taxi to the green box on taxiway B."),
        new()
        {
            Number = 3,
            Start = (A, -330f, 0f),
            TimeLimit = 120,
            Goal = (254f, StandZ, 0f),
            GoalSize = new(22f, 24f),
            Services = LevelServices.FollowMe,
            Obstacles = ConeLane(P(TA, -200f), P(TA, -60f), 19f, 35f),
            Route = Path(P(A, -330f), P(A, -250f), P(TA, -250f), P(TA, -15f), P(230f, -15f), P(254f, 10f), P(254f, StandZ)),
            Brief = "Just landed: leave runway A at the link, follow taxiway A and the arrows across the apron to gate 2.",
        },
        new()
        {
            Number = 4,
            Start = (B, -60f, 0f),
            TimeLimit = 70,
            Goal = (510f, StandZ, 0f),
            GoalSize = new(22f, 24f),
            Services = LevelServices.FollowMe,
            Obstacles = [new(LevelPropKind.Barrier, 540f, 60f, 90f), new(LevelPropKind.Barrier, 480f, 140f, 90f)],
            Route = Path(P(B, -60f), P(B, 0f), P(545f, 0f), P(510f, 40f), P(510f, StandZ)),
            Brief = "Off runway B at the middle link and straight across to gate 6. Mind the barriers by the stand.",
        },
        Flown(5, new(Air(B, 150f, 1600f), 180f), 260, (TA, -60f, 0f),
            [Air(B, 150f, 1600f), Air(400f, 180f, 0f), Air(-100f, 160f, -1400f), Air(A, 60f, -1200f), Air(A, 3f, -790f),
                P(A, -250f), P(TA, -250f), P(TA, -60f)],
            "From the north, cross over the airport, turn round and land on runway A heading north. Taxi up taxiway A to the green box."),
        new()
        {
            Number = 6,
            Start = (A, 600f, 180f),
            TimeLimit = 130,
            Goal = (180f, -220f, 180f),
            GoalSize = new(20f, 22f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TA, 200f), P(TA, 0f), 19f, 40f), ConeLane(P(180f, -200f), P(180f, -230f), 13f, 15f)),
            Route = Path(P(A, 600f), P(A, 250f), P(TA, 250f), P(TA, -150f), P(180f, -150f), P(180f, -220f)),
            Brief = "Roll down runway A, take the link to taxiway A and bring the plane home into the bay in front of hangar 1.",
        },
        new()
        {
            Number = 7,
            Start = (B, -620f, 0f),
            TimeLimit = 135,
            Goal = (446f, StandZ, 0f),
            GoalSize = new(20f, 22f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TB, -500f), P(TB, -200f), 19f, 50f), [new(LevelPropKind.Cart, 470f, 60f), new(LevelPropKind.Cart, 422f, 60f)]),
            Route = Path(P(B, -620f), P(B, -550f), P(TB, -550f), P(TB, -140f), P(560f, -110f), P(480f, -80f), P(446f, 0f), P(446f, StandZ)),
            Brief = "From the south end of runway B, up taxiway B and across the apron to gate 5, between the baggage carts.",
        },
        Flown(8, new(Air(A, 120f, -1400f), 0f), 250, (510f, StandZ, 0f),
            [Air(A, 120f, -1400f), Air(A, 150f, -400f), Air(300f, 180f, 600f), Air(B, 150f, 1400f), Air(B, 60f, 1000f), Air(B, 3f, 690f),
                P(B, 0f), P(545f, 0f), P(510f, 40f), P(510f, StandZ)],
            "Patrols in the air! Fly round to runway B, land heading south and taxi to gate 6.", patrols: true),
        new()
        {
            Number = 9,
            Start = (A, -700f, 0f),
            TimeLimit = 105,
            Goal = (344f, -222f, 180f),
            GoalSize = new(18f, 20f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TA, -600f), P(TA, -260f), 19f, 40f), ConeLane(P(344f, -207f), P(344f, -232f), 13.5f, 12.5f)),
            Route = Path(P(A, -700f), P(A, -650f), P(TA, -650f), P(TA, -165f), P(344f, -165f), P(344f, -222f)),
            Brief = "A long taxi from the far end of runway A, all the way to the bay of hangar 3. The clock is shorter now.",
        },
        new()
        {
            Number = 10,
            Start = (TA, 300f, 180f),
            TimeLimit = 52,
            Goal = (190f, StandZ, 0f),
            GoalSize = new(16f, 18f),
            Services = LevelServices.FollowMe,
            Obstacles = [new(LevelPropKind.Cart, 172f, StandZ), new(LevelPropKind.Cart, 208f, StandZ), new(LevelPropKind.Barrier, 190f, 222f)],
            Route = Path(P(TA, 300f), P(TA, 110f), P(190f, 100f), P(190f, StandZ)),
            Brief = "A tight one: gate 1 has baggage carts on both sides. Come in straight and slow.",
        },
        Flown(11, new(Air(B, 150f, 1600f), 180f), 260, (180f, -220f, 180f),
            [Air(B, 150f, 1600f), Air(400f, 180f, 0f), Air(-100f, 160f, -1400f), Air(A, 60f, -1200f), Air(A, 3f, -790f),
                P(A, -250f), P(TA, -250f), P(TA, -150f), P(180f, -150f), P(180f, -220f)],
            "Patrols again. Cross over, land on runway A heading north and taxi into the bay of hangar 1.", patrols: true),
        new()
        {
            Number = 12,
            Start = (B, 640f, 180f),
            TimeLimit = 130,
            Goal = (470f, -300f, 180f),
            GoalSize = new(18f, 20f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TB, 480f), P(TB, -180f), 19f, 60f), ConeLane(P(470f, -285f), P(470f, -315f), 12.5f, 15f)),
            Route = Path(P(B, 640f), P(B, 550f), P(TB, 550f), P(TB, -200f), P(520f, -240f), P(470f, -260f), P(470f, -300f)),
            Brief = "The whole length of taxiway B against the clock, then into the service area's bay.",
        },
        new()
        {
            Number = 13,
            Start = (A, -400f, 0f),
            TimeLimit = 125,
            Goal = (254f, StandZ, 0f),
            GoalSize = new(16f, 18f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TA, 200f), P(TA, 140f), 19f, 30f), [new(LevelPropKind.Cart, 236f, StandZ), new(LevelPropKind.Cart, 272f, StandZ)]),
            Route = Path(P(A, -400f), P(A, 250f), P(TA, 250f), P(TA, 110f), P(240f, 110f), P(254f, 130f), P(254f, StandZ)),
            Brief = "Land long on runway A, leave at the north link, come back down taxiway A and squeeze into gate 2.",
        },
        Flown(14, new(Air(A, 120f, -1400f), 0f), 280, (470f, -300f, 180f),
            [Air(A, 120f, -1400f), Air(A, 150f, -400f), Air(300f, 180f, 600f), Air(B, 150f, 1400f), Air(B, 60f, 1000f), Air(B, 3f, 690f),
                P(B, 0f), P(TB, 0f), P(TB, -200f), P(520f, -240f), P(470f, -260f), P(470f, -300f)],
            "The last patrol run: land on runway B heading south and taxi all the way into the service area's bay.", patrols: true),
        new()
        {
            Number = 15,
            Start = (A, -740f, 0f),
            TimeLimit = 310,
            Goal = (510f, -325f, 180f),
            GoalSize = new(14f, 16f),
            Services = LevelServices.FollowMe,
            Obstacles = Props(ConeLane(P(TA, 600f), P(TA, -60f), 19f, 60f), ConeLane(P(510f, -310f), P(510f, -340f), 12.5f, 15f),
                [new(LevelPropKind.Barrier, 300f, -150f, 0f), new(LevelPropKind.Cart, 390f, -108f, 90f)]),
            Route = Path(P(A, -740f), P(A, 650f), P(TA, 650f), P(TA, -130f), P(380f, -130f), P(510f, -200f), P(510f, -325f)),
            Brief = "The final exam: the whole of runway A, the whole of taxiway A, across the apron and into the tightest bay of all.",
        },
    ];

    /// <summary>
    /// Must stay below the rows field: static initializers run in the order they are written, so
    /// placed above it this would pass a null array to AsReadOnly, which throws and leaves the type
    /// unusable. AsReadOnly wraps the array without copying it, so callers cannot replace a row
    /// through the list. The arrays inside a row, such as Route and Obstacles, are ordinary ones
    /// shared by every reader, so treat them as fixed and copy before altering a point for one run
    /// of a level. Look a level up with Rows[number - 1]; 0 or 16 is out of range and throws.
    /// </summary>
    public static IReadOnlyList<LevelRow> Rows { get; } = Array.AsReadOnly(rows);

    /// <summary>A flown level: started in the air, a route to the other runway, the landing and the taxi to the goal zone.</summary>
    static LevelRow Flown(int number, LevelPose start, int timeLimit, LevelPose goal, System.Numerics.Vector3[] corners, string brief, bool patrols = false) => new()
    {
        Number = number,
        Flown = true,
        Start = start,
        TimeLimit = timeLimit,
        Goal = goal,
        Services = patrols ? LevelServices.Patrols : LevelServices.None,
        Route = Path(corners),
        Brief = brief,
    };
}

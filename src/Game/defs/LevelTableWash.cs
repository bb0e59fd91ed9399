/*
 * Holds the six Wash rows as fixed data and publishes them through one read-only list. Each row
 * pairs what the level needs, such as start, time limit, goal and services, with a route written
 * out point by point using the map's coordinates and the kit's helpers. The two ground staff walks
 * are defined once, outside the rows, and joined to every row as the public list is built. Static
 * initializers run from top to bottom, so the walks and the private table must stay above that
 * list.
 */
using static Game.Defs.AirportMap;
using static Game.Defs.LevelKit;

namespace Game.Defs;

/// <summary>
/// The six Wash levels. Levels 2 and 3 start on the ground with the dirty plane: round the
/// service area (level 3 through the mud patch, the car wash, the tire shop and past parking
/// bays, in the rain) and park clean at a gate stand. Levels 1, 4, 5 and 6 are flown in first:
/// the approach, the landing and the hand-over stand, then the same drive; 4 at night, 5 and 6
/// with patrols, 6 in rain with the tire shop.
/// </summary>
public static class LevelTableWash
{
    /// <summary>
    /// Every route goes through (E, S), (W, S) and (W, 90), so changing one of these lanes moves
    /// all six drives, along with the cone lanes and bays placed on them. The staff walks and the
    /// carts and barriers at 470 and 510 are plain numbers and would stay where they are.
    /// </summary>
    const float E = ServiceEastLane, S = ServiceSouthLane, W = ServiceWestLane;

    /// <summary>The service area's staff, inside the lanes' round: an attendant walking over to wait by the wash bay, and a mechanic pacing by the tire shop.</summary>
    static readonly LevelWalk[] ServiceStaff =
    [
        new([P(455f, -280f), P(452f, -300f), P(447f, -318f), P(445f, -330f)], StopsAtEnd: true),
        new([P(465f, -385f), P(520f, -385f), P(528f, -375f), P(520f, -365f), P(465f, -365f), P(457f, -375f), P(465f, -385f)], Speed: 1.2f),
    ];

    /// <summary>
    /// Positions are written twice and must be changed together: a route begins at its row's Start,
    /// passes through HandOver when the level is flown, and ends at Goal. The point before the goal
    /// has the goal's own x at 110, so the last leg runs straight into the stand. Anything a row
    /// leaves out keeps the default of LevelRow.
    /// </summary>
    static readonly LevelRow[] rows =
    [
        new()
        {
            // The three Air points bring the height down from 150 to 60 to 3 while z goes from
            // -1900 to -1200 to -790; the ground points follow. The hand-over at (160, -150) faces
            // 90 because the next point is the east lane at the same z. Level 4 mirrors this
            // approach with positive z and heading 180.
            Number = 1,
            Flown = true,
            Start = new(Air(RunwayAX, 150f, -1900f), 0f),
            HandOver = (160f, -150f, 90f),
            TimeLimit = 260,
            Goal = (190f, StandZ, 0f),
            Services = LevelServices.WashBay,
            Route = Path(Air(RunwayAX, 150f, -1900f), Air(RunwayAX, 60f, -1200f), Air(RunwayAX, 3f, -790f), P(RunwayAX, -250f), P(TaxiwayAX, -250f),
                P(TaxiwayAX, -150f), P(160f, -150f), P(E, -150f), P(E, S), P(W, S), P(W, 90f), P(190f, 110f), P(190f, StandZ)),
            Brief = "Bring the dirty plane in: land on runway A, stop on the green hand-over stand, then drive it through the wash bay and park it at gate 1.",
        },
        new()
        {
            Number = 2,
            Start = (E, -250f, 180f),
            TimeLimit = 170,
            Goal = (382f, StandZ, 0f),
            Services = LevelServices.WashBay,
            Obstacles = Props(ConeLane(P(W, -390f), P(W, -250f), 16f, 35f), [new(LevelPropKind.Cart, 470f, -330f), new(LevelPropKind.Cart, 510f, -330f)]),
            Route = Path(P(E, -250f), P(E, S), P(W, S), P(W, 90f), P(382f, 110f), P(382f, StandZ)),
            Brief = "This plane is filthy! Drive it round the service area, through the wash bay, and park it clean at gate 4.",
        },
        new()
        {
            Number = 3,
            Start = (180f, -212f, 90f),
            TimeLimit = 250,
            Goal = (254f, StandZ, 0f),
            Sky = LevelSky.Rain,
            Services = LevelServices.MudPatch | LevelServices.CarWash | LevelServices.TireShop | LevelServices.WashBay,
            Bays = [(W, -160f, 0f), (W, -60f, 0f)],
            Obstacles = Props(ConeLane(P(E, -390f), P(E, -250f), 16f, 35f), [new(LevelPropKind.Barrier, 470f, -330f, 90f), new(LevelPropKind.Barrier, 510f, -330f, 90f)]),
            Route = Path(P(180f, -212f), P(E, -212f), P(E, S), P(W, S), P(W, 90f), P(254f, 110f), P(254f, StandZ)),
            Brief = "A rainy day: through the mud patch and the car wash, new tyres at the tire shop, then the wash bay. Stop in both parking bays on your way to gate 2.",
        },
        new()
        {
            Number = 4,
            Flown = true,
            Start = new(Air(RunwayAX, 150f, 1900f), 180f),
            HandOver = (200f, -60f, 90f),
            TimeLimit = 270,
            Goal = (510f, StandZ, 0f),
            Sky = LevelSky.Night,
            Services = LevelServices.WashBay,
            Route = Path(Air(RunwayAX, 150f, 1900f), Air(RunwayAX, 60f, 1200f), Air(RunwayAX, 3f, 790f), P(RunwayAX, 250f), P(TaxiwayAX, 250f),
                P(TaxiwayAX, -60f), P(200f, -60f), P(E, -60f), P(E, S), P(W, S), P(W, 90f), P(510f, 110f), P(510f, StandZ)),
            Brief = "A night arrival from the north: follow the lights down to runway A, land heading south, hand the plane over, wash it and park it at gate 6.",
        },
        new()
        {
            Number = 5,
            Flown = true,
            Start = new(Air(RunwayBX, 150f, -1900f), 0f),
            HandOver = (520f, -100f, 270f),
            TimeLimit = 270,
            Goal = (318f, StandZ, 0f),
            Services = LevelServices.WashBay | LevelServices.Patrols,
            Route = Path(Air(RunwayBX, 150f, -1900f), Air(RunwayBX, 60f, -1200f), Air(RunwayBX, 3f, -690f), P(RunwayBX, 0f), P(TaxiwayBX, 0f),
                P(TaxiwayBX, -100f), P(520f, -100f), P(450f, -100f), P(450f, -212f), P(E, -212f), P(E, S), P(W, S), P(W, 90f), P(318f, 110f), P(318f, StandZ)),
            Brief = "Enemy patrols are about! Get down on runway B, hand the plane over on the apron, wash it and park at gate 3.",
        },
        new()
        {
            Number = 6,
            Flown = true,
            Start = new(Air(RunwayAX, 150f, -1900f), 0f),
            HandOver = (160f, -150f, 90f),
            TimeLimit = 290,
            Goal = (254f, StandZ, 0f),
            Sky = LevelSky.Rain,
            Services = LevelServices.TireShop | LevelServices.WashBay | LevelServices.Patrols,
            Route = Path(Air(RunwayAX, 150f, -1900f), Air(RunwayAX, 60f, -1200f), Air(RunwayAX, 3f, -790f), P(RunwayAX, -250f), P(TaxiwayAX, -250f),
                P(TaxiwayAX, -150f), P(160f, -150f), P(E, -150f), P(E, S), P(W, S), P(W, 90f), P(254f, 110f), P(254f, StandZ)),
            Brief = "Rain and patrols: land on runway A, hand over, get new tyres at the tire shop, wash the plane and park at gate 2.",
        },
    ];

    /// <summary>
    /// The with expression copies each row and replaces its Staff, so a Staff value set in the
    /// table above would be lost. All the copies share the one ServiceStaff array. Moved above
    /// rows, this initializer would hand ConvertAll a null array and the type would fail to load;
    /// moved above ServiceStaff alone, it would quietly leave Staff null.
    /// </summary>
    public static IReadOnlyList<LevelRow> Rows { get; } = Array.AsReadOnly(Array.ConvertAll(rows, row => row with { Staff = ServiceStaff }));
}

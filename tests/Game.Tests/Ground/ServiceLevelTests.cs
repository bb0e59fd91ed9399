/*
 * Plays levels with RouteDriver taking the plane along the level row's own route, then compares
 * what was seen on the way with an expected sequence. The condition handed to DriveUntil does two
 * jobs: it samples looks, texts and objects, and it ends the drive once the next level's key is
 * stored. Drive wraps this for Wash 2 and Wash 3, while the Stunt test and the hand-over test
 * build their own runs on the same pattern. Tests that load a scene themselves write mode, level
 * and plane to Preferences first, because the scene takes its choices from there.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using Game.Menu;
using Game.Tests.Gameplay;

namespace Game.Tests.Ground;

/// <summary>The Wash levels played through their services by the route driver, watching what the player sees on the way.</summary>
public class ServiceLevelTests
{
    /// <summary>What was seen during a drive, each change once, in order.</summary>
    sealed class Seen
    {
        public readonly List<string> Body = new(), Lines = new(), Rain = new(), Station = new();

        /// <summary>
        /// Compares with the last entry only, so a state that comes back is listed again: off, off,
        /// on, on, off becomes off, on, off.
        /// </summary>
        public static void Note(List<string> list, string what)
        {
            if (list.Count == 0 || list[^1] != what) list.Add(what);
        }
    }

    /// <summary>
    /// The level number counts from one, while vehicle indexes PlaneCatalog.All from zero. Finished
    /// is false when the next level's key has not appeared by the time limit plus 5 s.
    /// </summary>
    static (GameHarness Game, Seen Seen, bool Finished) Drive(int number, int vehicle)
    {
        var (game, _, row) = LevelStart.Play(SceneNames.Wash, number, vehicle);

        var model = PlaneCatalog.All[vehicle];
        var material = PlaneArt.BodyMaterial(model);
        // A texture that is none of the three is noted as "other", so it breaks the expected
        // sequence instead of passing unseen.
        string Look() => material.MainTexture == PlaneArt.CleanTexture(model) ? "clean"
            : material.MainTexture == PlaneArt.DirtyTexture(model) ? "dirty"
            : material.MainTexture == PlaneArt.SoapTexture(model) ? "soapy" : "other";
        var line = game.Find("NextLine").GetComponent<Text>()!;
        // AnyObject also returns inactive objects, which matters here: in Wash 2 the station stays
        // off for the whole drive.
        var rain = game.AnyObject("RainFall");
        var station = game.AnyObject("wash_station");
        var seen = new Seen();
        // Finishing level 2 stores a value under "Level3", and that key is the sign of a finished
        // level.
        string unlock = "Level" + (number + 1);
        bool finished = new RouteDriver(game, row.Route).DriveUntil(() =>
        {
            Seen.Note(seen.Body, Look());
            // Cuts the countdown off, so that "WASHING - 3 s LEFT" is noted as "WASHING" and the
            // passing seconds add no entries. A line with " s LEFT" must also hold " - ", or the
            // slice throws.
            Seen.Note(seen.Lines, line.Value.Contains(" s LEFT") ? line.Value[..line.Value.IndexOf(" - ")] : line.Value);
            Seen.Note(seen.Rain, rain.ActiveInHierarchy ? "rain" : "dry");
            Seen.Note(seen.Station, station.ActiveInHierarchy ? "on" : "off");
            return Preferences.GetString(unlock) != "";
        }, row.TimeLimit + 5);
        return (game, seen, finished);
    }

    [Fact]
    public void Wash_2_takes_the_dirty_plane_through_the_wash_bay_to_a_clean_finish()
    {
        var (game, seen, finished) = Drive(2, 0);
        Assert.True(finished, string.Join(" > ", seen.Lines));
        Assert.Equal(["dirty", "soapy", "clean"], seen.Body);
        // Blank lines and repeats are dropped, so this checks the order in which the lines first
        // appear.
        Assert.Equal(["NEXT: WASH BAY", "WASHING", "NEXT: PARK IN THE GREEN ZONE"], seen.Lines.Where(l => l != "").Distinct());
        Assert.Equal(["off"], seen.Station);
        Assert.False(game.AnyObject("TirePoint").ActiveInHierarchy);
        // The mud patch on the east lane is Wash 3's: this road passes its place with no mud on it.
        Assert.False(game.AnyObject("MudPatch").ActiveInHierarchy);
    }

    [Fact]
    public void Wash_3_goes_through_mud_car_wash_tire_shop_and_wash_bay_in_order_in_the_rain()
    {
        var (game, seen, finished) = Drive(3, 1);
        Assert.True(finished, string.Join(" > ", seen.Lines));
        // Unlike Wash 2, this level starts with a clean plane, and the mud on the way makes it
        // dirty.
        Assert.Equal(["clean", "dirty", "soapy", "clean"], seen.Body);
        Assert.Equal(["NEXT: MUD PATCH", "NEXT: CAR WASH", "NEXT: TIRE SHOP", "CHANGING TYRES", "NEXT: WASH BAY", "WASHING", "NEXT: PARK IN THE GREEN ZONE"],
            seen.Lines.Where(l => l != "").Distinct());
        Assert.Equal(["off", "on", "off"], seen.Station);
        Assert.True(game.AnyObject("MudPatch").ActiveInHierarchy);
        // Only the dry samples before the first rain are skipped. The later "dry" must be there:
        // the rain stops once on the way and is back at the end.
        Assert.Equal(["rain", "dry", "rain"], seen.Rain.SkipWhile(r => r == "dry"));
        Assert.True(game.AnyObject("changer").GetComponent<Engine.Animation.Animator>()!.GetBool(ShowClips.Change3));
    }

    [Fact]
    public void Stunt_3_pays_for_its_coins_lights_its_gates_in_turn_drops_its_balls_and_has_staff_walking()
    {
        // Static state outlives a test, so the flag and the volume are set here rather than taken
        // as an earlier test left them.
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        var game = new GameHarness();
        // Index 2 is the third level, the same one that is stored as "3" below.
        var row = GameModes.Stunt.Levels[2];
        Preferences.SetString("Mode", GameModes.Stunt.Name);
        Preferences.SetString("Level", "3");
        Preferences.SetInt("SelectedVehicle", 2);
        Preferences.SetInt("Score", 0);
        game.Load(SceneNames.Stunt);
        // Names count from one and the array from zero, so glows[0] is Checkpoint1.
        var glows = Enumerable.Range(1, row.Gates.Length).Select(i => game.AnyObject("Checkpoint" + i)).ToArray();
        var ball = game.AnyObject("Ball").Transform;
        float ballHeight = ball.Position.Y;
        var walker = game.Find("CharterScript").Transform;
        var walkerStart = walker.Position;
        var lit = new List<int>();
        var line = game.Find("NextLine").GetComponent<Text>()!;
        var lines = new List<string>();

        bool finished = new RouteDriver(game, row.Route).DriveUntil(() =>
        {
            // Gives the first lit gate, or -1 when none is lit. A gap between two gates would put
            // -1 in the list and fail the comparison with 0, 1, 2 and so on.
            int shown = Array.FindIndex(glows, g => g.ActiveSelf);
            if (lit.Count == 0 || lit[^1] != shown) lit.Add(shown);
            Seen.Note(lines, line.Value);
            return Preferences.GetString("StuntLevel4") != "";
        }, row.TimeLimit + 5);
        game.RunSeconds(1.5);

        Assert.True(finished);
        int coins = game.AllObjects().Count(o => o.Name == "CoinCollect" && !o.ActiveSelf);
        // A coin counts as collected when its object is switched off. The route need not catch
        // them all: half is enough, rounded down, so 4 of 9 would pass.
        Assert.InRange(coins, row.Coins.Length / 2, row.Coins.Length);
        // The score started at 0, so the total is the fixed 100 plus the worth of the coins
        // counted above.
        Assert.Equal(100 + CoinCollect.Worth * coins, Preferences.GetInt("Score"));
        Assert.Equal(Enumerable.Range(0, row.Gates.Length), lit);
        // There is no Distinct here, so a gate line that came back after another line would fail.
        Assert.Equal([.. Enumerable.Range(1, row.Gates.Length).Select(i => $"NEXT: GATE {i} OF {row.Gates.Length}"), "NEXT: THE GOAL LOT"], lines.Where(l => l != ""));
        Assert.True(glows[^1].ActiveSelf);
        Assert.True(ball.Position.Y < ballHeight - 1f, $"the ball stayed at {ball.Position}");
        Assert.True(System.Numerics.Vector3.Distance(walker.Position, walkerStart) > 5f);
    }

    /// <summary>The flown Wash levels' ground phase: from the hand-over stand through the level's services to its gate.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 3)]
    [InlineData(6, 2)]
    public void A_flown_levels_ground_phase_goes_through_its_services_from_the_hand_over_stand(int number, int vehicle)
    {
        var (game, _, row) = LevelStart.Play(SceneNames.Wash, number, vehicle);
        // The hand-over, as the stand does it once the flown plane parks: the flying plane and its phase go, the ground phase comes.
        var group = game.Find("Level" + number).Transform;
        GameObject.FindWithTag("Player")!.SetActive(false);
        group.Find("FlightPhase")!.GameObject.SetActive(false);
        group.Find("WashPhase")!.GameObject.SetActive(true);
        GamePlay.controlCheck = false;
        game.RunFrames(2);
        var round = group.Find("WashPhase")!.GetComponent<ServiceRound>()!;
        Assert.Equal("dirty", round.BodyLook);

        // Height is set to zero on both sides, so the search below compares places on the ground
        // only.
        var stand = row.HandOver!.Value.Position with { Y = 0f };
        // The drive starts at the first route point within 1 unit of the stand. The route must
        // have such a point: with -1 the slice below would throw.
        int from = Array.FindIndex(row.Route, p => System.Numerics.Vector3.Distance(p with { Y = 0f }, stand) < 1f);
        var shows = new List<string>();
        double began = game.World.Clock.GameTime;
        bool finished = new RouteDriver(game, row.Route[from..]).DriveUntil(() =>
        {
            Seen.Note(shows, round.Show);
            return Preferences.GetString("Level" + (number + 1)) != "";
        }, row.TimeLimit);

        double ground = game.World.Clock.GameTime - began;
        Assert.True(finished, $"Wash {number}: not finished, the plane stopped at {game.Find("Vehicle" + vehicle).Transform.Position}");
        // Blank entries are kept here, as they show that the round goes idle before, between and
        // after its services. A level with a tire shop changes tyres before it washes.
        Assert.Equal(row.Services.HasFlag(LevelServices.TireShop) ? ["", "CHANGING TYRES", "", "WASHING", ""] : ["", "WASHING", ""], shows);
        Assert.Equal("clean", round.BodyLook);
        // The ground phase leaves the flight at least a minute and a half of the level's time.
        Assert.True(ground < row.TimeLimit - 90, $"Wash {number}: the ground phase took {ground:0} s of {row.TimeLimit} s");
    }

    /// <summary>
    /// The body texture is read through PlaneArt and not from a scene object, so a dirty look would
    /// carry over into the menu if leaving the level did not put the clean texture back.
    /// </summary>
    [Fact]
    public void Leaving_a_wash_level_leaves_the_plane_clean_for_the_next_scene()
    {
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        Preferences.SetString("Mode", GameModes.Wash.Name);
        Preferences.SetString("Level", "2");
        Preferences.SetInt("SelectedVehicle", 3);
        game.Load(SceneNames.Wash);
        game.Click(nameof(GamePlay.TimeScale));
        var model = PlaneCatalog.All[3];
        Assert.Same(PlaneArt.DirtyTexture(model), PlaneArt.BodyMaterial(model).MainTexture);

        game.Load(SceneNames.MainMenu);

        Assert.Same(PlaneArt.CleanTexture(model), PlaneArt.BodyMaterial(model).MainTexture);
    }
}

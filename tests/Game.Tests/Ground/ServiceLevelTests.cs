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

        public static void Note(List<string> list, string what)
        {
            if (list.Count == 0 || list[^1] != what) list.Add(what);
        }
    }

    static (GameHarness Game, Seen Seen, bool Finished) Drive(int number, int vehicle)
    {
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        var game = new GameHarness();
        var row = GameModes.Wash.Levels[number - 1];
        Preferences.SetString("Mode", GameModes.Wash.Name);
        Preferences.SetString("Level", number.ToString());
        Preferences.SetInt("SelectedVehicle", vehicle);
        game.Load(SceneNames.Wash);
        game.Click(nameof(GamePlay.TimeScale));

        var model = PlaneCatalog.All[vehicle];
        var material = PlaneArt.BodyMaterial(model);
        string Look() => material.MainTexture == PlaneArt.CleanTexture(model) ? "clean"
            : material.MainTexture == PlaneArt.DirtyTexture(model) ? "dirty"
            : material.MainTexture == PlaneArt.SoapTexture(model) ? "soapy" : "other";
        var line = game.Find("NextLine").GetComponent<Text>()!;
        var rain = game.AnyObject("RainFall");
        var station = game.AnyObject("wash_station");
        var seen = new Seen();
        string unlock = "Level" + (number + 1);
        bool finished = new RouteDriver(game, row.Route).DriveUntil(() =>
        {
            Seen.Note(seen.Body, Look());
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
        Assert.Equal(["NEXT: WASH BAY", "WASHING", "NEXT: PARK IN THE GREEN ZONE"], seen.Lines.Where(l => l != "").Distinct());
        Assert.Equal(["off"], seen.Station);
        Assert.False(game.AnyObject("TirePoint").ActiveInHierarchy);
    }

    [Fact]
    public void Wash_3_goes_through_mud_car_wash_tire_shop_and_wash_bay_in_order_in_the_rain()
    {
        var (game, seen, finished) = Drive(3, 1);
        Assert.True(finished, string.Join(" > ", seen.Lines));
        Assert.Equal(["clean", "dirty", "soapy", "clean"], seen.Body);
        Assert.Equal(["NEXT: MUD PATCH", "NEXT: CAR WASH", "NEXT: TIRE SHOP", "CHANGING TYRES", "NEXT: WASH BAY", "WASHING", "NEXT: PARK IN THE GREEN ZONE"],
            seen.Lines.Where(l => l != "").Distinct());
        Assert.Equal(["off", "on", "off"], seen.Station);
        Assert.Equal(["rain", "dry", "rain"], seen.Rain.SkipWhile(r => r == "dry"));
        Assert.True(game.AnyObject("changer").GetComponent<Engine.Animation.Animator>()!.GetBool(ShowClips.Change3));
    }
}

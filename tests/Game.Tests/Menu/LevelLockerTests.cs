/*
 * Builds a scene with only a UI_Manager and its two parallel arrays, stores unlock keys, calls a
 * mode method and reads the six places back as one string. The scene builder runs inside the load,
 * so the manager field is set once the constructor ends. Totals and keys must be in place before
 * the mode method runs, because that call decides what is shown.
 */
using Engine.Core;
using Engine.Platform;
using Game.Menu;

namespace Game.Tests.Menu;

/// <summary>
/// The level lockers on a small level panel of six places (levels 2 to 7): each place shows its
/// open button ("O"), its locked look ("L") or neither ("-").
/// </summary>
public class LevelLockerTests
{
    const int Places = 6;
    readonly GameHarness game = new();
    UI_Manager manager = null!;

    public LevelLockerTests()
    {
        game.World.Scenes.Add("LockerFixture", _ =>
        {
            manager = new GameObject("UI_Manager").AddComponent<UI_Manager>();
            manager.Levels = new GameObject?[Places];
            manager.LockedLevels = new GameObject?[Places];
            for (int j = 0; j < Places; j++)
            {
                // Place j stands for level j + 2, so index 0 is level 2 and index 5 is level 7.
                manager.Levels[j] = new GameObject((j + 2).ToString());
                manager.LockedLevels[j] = new GameObject("Locked" + (j + 2));
            }
        });
        game.Load("LockerFixture");
    }

    /// <summary>
    /// A place that shows both looks at once reads "?", which no expected string contains, so that
    /// state fails the test.
    /// </summary>
    string Shown() => string.Concat(Enumerable.Range(0, Places).Select(j =>
        manager.Levels[j]!.ActiveSelf ? manager.LockedLevels[j]!.ActiveSelf ? "?" : "O" : manager.LockedLevels[j]!.ActiveSelf ? "L" : "-"));

    /// <summary>
    /// A mode with N levels fills N - 1 places, at most six: 5 levels give four letters, 12 give
    /// six. A key stored for another mode opens nothing, as "StuntLevel3" shows in the wash row.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_Manager.WashMode), 1, new string[0], "------")]
    [InlineData(nameof(UI_Manager.StuntMode), 5, new string[0], "LLLL--")]
    [InlineData(nameof(UI_Manager.StuntMode), 5, new[] { "StuntLevel2", "StuntLevel4" }, "OLOL--")]
    [InlineData(nameof(UI_Manager.SimulatorMode), 7, new[] { "SimulatorLevel7", "Level3" }, "LLLLLO")]
    [InlineData(nameof(UI_Manager.WashMode), 12, new[] { "Level2", "StuntLevel3" }, "OLLLLL")]
    public void Each_place_shows_its_level_open_locked_or_not_at_all(string modeButton, int levelCount, string[] unlocked, string expected)
    {
        foreach (var key in unlocked) Preferences.SetString(key, "unlocked");
        manager.totalWashLevel = manager.totalStuntLevel = manager.totalSimulatorLevel = levelCount;
        MethodCache.TryCall(manager, modeButton, null);
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void A_mode_with_fewer_levels_hides_what_the_previous_mode_showed()
    {
        manager.totalSimulatorLevel = 7;
        manager.totalWashLevel = 3;
        manager.SimulatorMode();
        Assert.Equal("LLLLLL", Shown());
        manager.WashMode();
        // Three wash levels fill two places, so the four others shown by the seven-level mode must
        // be cleared.
        Assert.Equal("LL----", Shown());
        Assert.Equal("Wash", Preferences.GetString("Mode"));
    }
}

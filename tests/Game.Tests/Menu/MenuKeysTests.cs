using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;

namespace Game.Tests.Menu;

/// <summary>The main menu driven by the keyboard alone: the menu keys reach every button of the shown panel, press them and go back.</summary>
public class MenuKeysTests
{
    readonly GameHarness game = new();

    public MenuKeysTests() => Preferences.SetInt(ProgressKeys.FirstRunNoticeShown, 1);

    FocusNavigator Navigation => game.World.GetSystem<EventSystem>()!.Navigation;

    void Tap(Key key)
    {
        InputState.For(game.World).Scripted.TapKey(key);
        game.RunFrames(2);
    }

    /// <summary>The focus after each of as many Right presses as there are reachable buttons, plus one that wraps.</summary>
    List<string> WalkRight()
    {
        Tap(Key.Right);                                   // shows the ring on the first button
        var seen = new List<string> { Navigation.Focused!.Name };
        int count = Navigation.Reachable.Count;
        for (int i = 0; i < count; i++)
        {
            Tap(Key.Right);
            seen.Add(Navigation.Focused!.Name);
        }
        return seen;
    }

    /// <summary>The pressable buttons and toggles under the named objects, in hierarchy order.</summary>
    List<string> PressableUnder(params string[] roots)
    {
        var names = new List<string>();
        foreach (string root in roots)
            foreach (var selectable in game.Find(root).GetComponentsInChildren<Selectable>())
                if (selectable.IsActiveAndEnabled && selectable.IsInteractable()) names.Add(selectable.Name);
        return names;
    }

    [Theory]
    [InlineData("CarsSelection")]
    [InlineData("ModeSelection")]
    [InlineData("LevelSelection")]
    public void Right_walks_every_button_of_the_panel_and_its_top_bar_in_order(string panel)
    {
        game.OpenVehiclePanel();
        if (panel != "CarsSelection") game.Click("SelectButton");
        if (panel == "LevelSelection") game.Click("WashMode");
        Assert.True(game.IsActive(panel));

        var seen = WalkRight();
        var expected = PressableUnder(panel, "TopBar");
        Assert.Equal(expected, seen.Take(expected.Count));
        Assert.Equal(seen[0], seen[^1]);                  // and round to the first again
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_escape_goes_back_one_panel()
    {
        game.OpenVehiclePanel();
        // To the select button and press it: the mode panel opens with its first button focused.
        while (Navigation.Focused?.Name != "SelectButton") Tap(Key.Right);
        Tap(Key.Enter);
        Assert.True(game.IsActive("ModeSelection"));
        Tap(Key.Down);
        Assert.NotNull(Navigation.Focused);

        while (Navigation.Focused?.Name != "StuntMode") Tap(Key.Right);
        Tap(Key.Enter);
        Assert.True(game.IsActive("LevelSelection"));
        Assert.Equal("Stunt", Preferences.GetString(ProgressKeys.Mode));

        Tap(Key.Escape);
        Assert.True(game.IsActive("ModeSelection"));
        Tap(Key.Escape);
        Assert.True(game.IsActive("CarsSelection"));
        Tap(Key.Escape);                                  // on the first panel: do you want to leave?
        Assert.True(game.IsActive("QuitPanel"));
        Tap(Key.Escape);
        Assert.False(game.IsActive("QuitPanel"));
        Assert.True(game.IsActive("CarsSelection"));
    }

    [Fact]
    public void Enter_starts_the_hold_to_start_screen()
    {
        game.Load(Game.Defs.SceneNames.MainMenu);
        Tap(Key.Enter);
        game.RunSeconds(1.0);
        Assert.False(game.IsActive("HoldToStart"));
        Assert.True(game.IsActive("LoadingScreen"));
    }
}

/// <summary>What the menu keys cost once the focus ring is up: nothing per frame.</summary>
public class MenuKeysFrameCostTests
{
    [Fact]
    public void A_steady_panel_with_the_focus_ring_up_allocates_nothing_per_frame()
    {
        var game = new GameHarness();
        Preferences.SetInt(ProgressKeys.FirstRunNoticeShown, 1);
        game.OpenVehiclePanel();
        InputState.For(game.World).Scripted.TapKey(Key.Right);
        game.RunFrames(30);
        Assert.NotNull(game.World.GetSystem<EventSystem>()!.Navigation.Focused);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

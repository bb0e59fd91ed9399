using Engine.Platform;
using Game.Defs;
using Game.Flow;
using Game.Scenes;

namespace Game.Tests;

/// <summary>The steps a player takes through the main menu, as harness shortcuts.</summary>
public static class MenuSteps
{
    /// <summary>Starts the menu as a return from a level does (no hold-to-start) and waits out the loading screen.</summary>
    public static GameHarness OpenVehiclePanel(this GameHarness game)
    {
        Preferences.SetString(ProgressKeys.Hold, ProgressKeys.SkipHold);
        game.Load(SceneNames.MainMenu);
        game.RunSeconds(LoadingWait.WaitSeconds + 0.1);
        Assert.True(game.IsActive("CarsSelection"));
        return game;
    }

    /// <summary>From the vehicle panel: select the plane on display and pick a mode.</summary>
    public static GameHarness OpenLevelPanel(this GameHarness game, string modeButton)
    {
        game.Click("SelectButton");
        game.Click(modeButton);
        Assert.True(game.IsActive("LevelSelection"));
        return game;
    }
}

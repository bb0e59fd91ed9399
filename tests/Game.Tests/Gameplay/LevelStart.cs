using Engine.Audio;
using Engine.Platform;
using Game.Defs;
using Game.Flow;
using Game.Menu;

namespace Game.Tests.Gameplay;

/// <summary>
/// A level started as a player starts it: the menu's choices in the store, the mode's scene
/// loaded, and its start message or its introduction pressed through.
/// </summary>
static class LevelStart
{
    public static (GameHarness Game, GameMode Mode, LevelRow Row) Play(string scene, int number, int vehicle, int seed = GameHarness.HarnessSeed)
    {
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        var game = new GameHarness(seed: seed);
        var mode = GameModes.OfScene(scene);
        Preferences.SetString("Mode", mode.Name);
        Preferences.SetString("Level", number.ToString());
        Preferences.SetInt("SelectedVehicle", vehicle);
        game.Load(scene);
        // The level's start message, where it has one, is pressed as a player would.
        if (mode.Opening == LevelOpening.StartMessage) game.Click(nameof(GamePlay.TimeScale));
        if (mode.Opening == LevelOpening.Introduction)
        {
            game.RunSeconds(3.2);
            game.Click(nameof(GamePlay.TimeScaleForSimulator));
        }
        return (game, mode, mode.Levels[number - 1]);
    }
}

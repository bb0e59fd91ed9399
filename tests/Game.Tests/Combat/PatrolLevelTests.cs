/*
 * Plays the levels that have enemy patrols from start to finish with the scripted pilot, and
 * checks the pause display in one of them. PatrolLevels reads the level tables and feeds the long
 * test, while a separate test pins the list it yields. The long test sets preferences, loads the
 * scene, gets past its opening, then steps frame by frame and gathers figures on the enemies until
 * the level ends. Preferences and several static fields carry state into the scene, so they are
 * set before it loads.
 */
using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Autoplay;
using Game.Defs;
using Game.Flow;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Combat;

public sealed class PatrolLevelTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>The levels with enemy patrols, by scene and number.</summary>
    public static TheoryData<string, int> PatrolLevels()
    {
        // Rows come out in table order, mode by mode, and the test that pins the list compares
        // that order too.
        var data = new TheoryData<string, int>();
        foreach (var mode in GameModes.All)
            foreach (var row in mode.Levels)
                if (row.Services.HasFlag(LevelServices.Patrols)) data.Add(mode.Scene, row.Number);
        return data;
    }

    [Fact]
    public void The_patrols_fly_in_wash_5_and_6_and_simulator_8_11_and_14()
    {
        var levels = PatrolLevels().Select(d => $"{GameModes.OfScene((string)d[0]).Name} {d[1]}").ToList();
        Assert.Equal(new[] { "Wash 5", "Wash 6", "Simulator 8", "Simulator 11", "Simulator 14" }, levels);
    }

    [Theory]
    [MemberData(nameof(PatrolLevels))]
    public void Patrols_close_on_the_scripted_pilot_who_still_flies_the_level_to_its_flying_goal(string scene, int number)
    {
        // These statics outlive a single game, so values left by an earlier test are overwritten
        // before the harness is made.
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        Brennic.AIPool = null;
        var game = new GameHarness(seed: number);
        var mode = GameModes.OfScene(scene);
        // Level numbers start at 1 and the list at 0, so level 5 is read from index 4.
        var row = mode.Levels[number - 1];
        Preferences.SetString("Mode", mode.Name);
        Preferences.SetString("Level", number.ToString());
        Preferences.SetInt("SelectedVehicle", 0);
        game.Load(scene);
        if (mode.Opening == LevelOpening.StartMessage) game.Click(nameof(GamePlay.TimeScale));
        if (mode.Opening == LevelOpening.Introduction)
        {
            // The introduction runs for a while before its button is clicked, whereas a start
            // message is clicked away at once.
            game.RunSeconds(3.2);
            game.Click(nameof(GamePlay.TimeScaleForSimulator));
        }
        var plane = game.Find("GamePlay").GetComponent<GamePlay>()!.Cars[0]!;
        var flight = plane.GetComponent<FlightSystem>()!;
        int startHP = flight.HP;
        plane.GetComponent<ScriptedPilot>()!.Enabled = true;
        var clock = game.World.Clock;
        double started = clock.GameTime;
        int mostEnemies = 0, attackingFrames = 0, inPosition = 0;
        float closest = float.MaxValue;
        bool hudShown = false;
        // Finishing level 5 writes the key ending in 6. The loop stops once that key has a value,
        // the plane is switched off, the time limit is reached or the time scale is 0. The last
        // condition matters because game time would stand still and the time limit could not end
        // the loop.
        string unlock = mode.UnlockPrefix + (number + 1);
        // Flown to its goal: the Simulator's goal zone, or the hand-over of a Wash level's plane.
        while (plane.ActiveInHierarchy && Preferences.GetString(unlock) == "" && clock.GameTime - started < row.TimeLimit && clock.TimeScale > 0f)
        {
            game.RunFrames(1);
            var enemies = game.World.ActiveScene.FindAllByTag(CombatPlanes.EnemyTag);
            mostEnemies = Math.Max(mostEnemies, enemies.Length);
            foreach (var enemy in enemies)
            {
                var ai = enemy.GetComponent<AIController>()!;
                if (ai.Target == plane) attackingFrames++;
                float d = System.Numerics.Vector3.Distance(enemy.Transform.Position, plane.Transform.Position);
                closest = Math.Min(closest, d);
                // Counts enemies times frames, so three enemies in position for 21 frames give 63,
                // enough to pass the limit of 60 below.
                if (ai.Target == plane && d < 300f && ai.dot > 0.5f) inPosition++;
            }
            // One frame with the text is enough, and later frames cannot clear the flag.
            hudShown |= EventSystem.Current!.Gui.Commands.Any(c => c.Text == "Kills 0");
        }
        output.WriteLine($"{mode.Name} {number}: {clock.GameTime - started:0.0} s, {mostEnemies} enemies, {attackingFrames} enemy-frames attacking, HP {startHP} -> {flight.HP}, closest {closest:0}, in position {inPosition}");
        // The count is of enemies present in the same frame: at least three at some moment, and no
        // more than the level's patrol strength at any time.
        Assert.InRange(mostEnemies, 3, LevelPatrols.Strength(row));
        Assert.True(closest < 300f, $"the patrols never came within firing range (closest {closest:0})");
        Assert.True(inPosition > 60, $"the patrols were in a firing position on the player's plane for only {inPosition} frames");
        Assert.True(hudShown, "the combat display was not drawn");
        Assert.False(GamePlay.fail);
        // A level with a hand-over ends by switching the plane off, so there the unlock key isn't
        // required.
        if (row.HandOver is null) Assert.NotEqual("", Preferences.GetString(unlock));
        else Assert.False(plane.ActiveInHierarchy, "the plane was not handed over");
    }

    [Fact]
    public void In_a_patrol_level_escape_opens_the_combat_display_pause_not_the_level_pause_panel()
    {
        UI_Manager.Trialbool = false;
        Brennic.AIPool = null;
        var game = new GameHarness();
        Preferences.SetString("Mode", "Simulator");
        // Level 8 is the first Simulator level in the pinned patrol list.
        Preferences.SetString("Level", "8");
        game.Load(SceneNames.Simulator);
        game.RunSeconds(3.2);
        game.Click(nameof(GamePlay.TimeScaleForSimulator));
        // A code of 0 means that the whole script passed, and the text is shown on failure. Time
        // scale 1 is checked before the key press, so the later 0 is the work of escape. Resume
        // must bring back both the display's mode 0 and the time scale. The local output hides the
        // constructor's parameter of that name.
        var (code, output) = game.Script(
            "frames 2", "expect timescale 1",
            "key tap escape", "frames 2",
            "expect field GameUI GameUI.Mode 2", "expect active PausePanel false", "expect timescale 0", "expect gui \"Pause\" \"Pause\"",
            "click Resume", "frames 2",
            "expect field GameUI GameUI.Mode 0", "expect timescale 1");
        Assert.True(code == 0, output);
    }
}

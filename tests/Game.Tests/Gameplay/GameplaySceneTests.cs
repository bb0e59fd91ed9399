/*
 * Plays the real gameplay scenes to check their contents, opening shots, weather, start messages,
 * Escape, memory use per frame and painted arrows. Most tests call Play to load a mode, level and
 * vehicle, then press buttons, many of them named after the GamePlay method they call, and run
 * frames. The modes start differently: stunt runs at once, wash waits frozen for TimeScale, and a
 * simulator level shows a flyover of about three seconds before it offers TimeScaleForSimulator.
 */
using System.Numerics;
using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Kits.Weapons;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class GameplaySceneTests
{
    /// <summary>
    /// The order matters: the harness constructor replaces Preferences.Store, so keys written
    /// before it would be lost, and the scene needs them when it loads. Trialbool and the volume
    /// are static and may still hold an earlier test's value.
    /// </summary>
    static GameHarness Play(string scene, int level, int vehicle = 0)
    {
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        var game = new GameHarness();
        var mode = GameModes.OfScene(scene);
        Preferences.SetString("Mode", mode.Name);
        Preferences.SetString("Level", level.ToString());
        Preferences.SetInt("SelectedVehicle", vehicle);
        return game.Load(scene);
    }

    [Theory]
    [InlineData(SceneNames.Wash, 6)]
    [InlineData(SceneNames.Stunt, 8)]
    [InlineData(SceneNames.Simulator, 15)]
    public void Each_gameplay_scene_holds_what_the_levels_and_panels_rely_on(string scene, int levels)
    {
        var game = Play(scene, 1);
        var all = game.AllObjects();

        var ui = GameObject.FindWithTag("UI")!;
        // The children are compared in order, so moving one of these four under the UI object
        // breaks the check even when all are present.
        Assert.Equal(new[] { "Hud", "LevelComplete", "LevelFailed", "PausePanel" }, Enumerable.Range(0, 4).Select(i => ui.Transform.GetChild(i).GameObject.Name));
        Assert.Single(all, o => o.CompareTag("Controls"));
        Assert.Single(all, o => o.CompareTag(VehicleTags.ControlCanvas));
        Assert.Single(all, o => o.Name == "FlightCamera");
        Assert.Single(all, o => o.CompareTag(AirportScenery.GroundTag) && o.GetComponent<GroundCollider>() is not null);
        // Only level 1 is loaded, so this one answer settles how many flying copies to expect: one
        // of each plane if it is flown in, none if not.
        bool flown = GameModes.OfScene(scene).IsFlownLevel(1);
        for (int v = 0; v < PlaneCatalog.Count; v++)
        {
            // A level flown in has each plane twice: as it flies (the level's Cars) and as it drives.
            var flying = all.Where(o => o.Name == "Vehicle" + v && o.GetComponent<FlightSystem>() is not null).ToList();
            Assert.Equal(flown ? 1 : 0, flying.Count);
            foreach (var flyer in flying)
            {
                Assert.Equal("Player", flyer.Tag);
                Assert.NotNull(flyer.GetComponent<PlayerController>());
                Assert.NotEmpty(flyer.GetComponent<WeaponController>()!.Weapons);
                // Triggers are left out here, so a flying plane may also carry a trigger sphere of
                // the same name. The driven plane below must have exactly one sphere per wheel
                // name, trigger or not.
                foreach (var wheel in VehicleTags.WheelNames) Assert.Single(flyer.GetComponentsInChildren<SphereCollider>(includeInactive: true), c => c.Name == wheel && !c.IsTrigger);
            }
            var plane = all.Single(o => o.Name == "Vehicle" + v && o.GetComponent<VehicleController>() is not null);
            Assert.NotNull(plane.GetComponent<LevelFail>());
            foreach (var wheel in VehicleTags.WheelNames) Assert.Single(plane.GetComponentsInChildren<SphereCollider>(includeInactive: true), c => c.Name == wheel);
            Assert.Equal(scene == SceneNames.Stunt ? "bus" : GameObject.Untagged, plane.Tag);
        }
        for (int n = 1; n <= levels; n++)
        {
            var group = all.Single(o => o.Name == "Level" + n);
            Assert.NotNull(group.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(c => c.Name == "GoalZone"));
            Assert.Single(all, o => o.Name == "Help" + n);
        }
        Assert.DoesNotContain(all, o => o.Name == "Level" + (levels + 1));
        // The button list starts at level 2, so it holds one entry fewer than there are levels: 5
        // for the 6 wash levels.
        Assert.Equal(levels - 1, game.Find("GamePlay").GetComponent<GamePlay>()!.Levels.Length);
    }

    [Fact]
    public void A_wash_ground_level_waits_behind_its_message_with_the_dirty_plane_until_start()
    {
        var game = Play(SceneNames.Wash, 2, vehicle: 1);
        var row = GameModes.Wash.Levels[1];
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.True(game.IsActive("MsgWash"));
        Assert.Equal(row.Brief, game.Text("MessagePanel"));
        Assert.False(game.IsActive("Vehicle1"));

        game.Click(nameof(GamePlay.TimeScale));

        Assert.False(game.IsActive("MsgWash"));
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.True(game.IsActive("VehicleCanvas"));
        var plane = game.Find("Vehicle1");
        Assert.True(System.Numerics.Vector3.Distance(row.Start.Position, plane.Transform.Position) < 0.01f);
        // Assert.Same compares references: the body material of plane 1 has to point at the dirty
        // texture object itself, not at an equal copy.
        Assert.Same(PlaneArt.DirtyTexture(PlaneCatalog.Get(1)), PlaneArt.BodyMaterial(PlaneCatalog.Get(1)).MainTexture);
    }

    /// <summary>
    /// The rain comes with wash level 3 itself: only the start button is pressed before the checks,
    /// no weather button.
    /// </summary>
    [Fact]
    public void A_rainy_level_starts_in_the_rain_with_the_rain_flag_up_for_the_tire_shop()
    {
        var game = Play(SceneNames.Wash, 3);
        game.Click(nameof(GamePlay.TimeScale));
        game.RunFrames(2);
        Assert.True(GamePlay.env);
        Assert.True(game.IsActive("RainFall"));

        game.Click("day");
        Assert.False(game.IsActive("RainFall"));
        Assert.Same(game.Find("GamePlay").GetComponent<GamePlay>()!.Day, RenderSettings.Current.Skybox);
    }

    [Fact]
    public void A_night_level_starts_under_the_night_sky()
    {
        var game = Play(SceneNames.Wash, 4);
        // No start button has been pressed: the night sky and light are set as part of loading the
        // level.
        game.RunFrames(1);
        Assert.Same(game.Find("GamePlay").GetComponent<GamePlay>()!.night, RenderSettings.Current.Skybox);
        Assert.Equal(GamePlay.NightLight, game.Find("Dlight").GetComponent<Light>()!.Intensity);
    }

    /// <summary>
    /// Gives one case per row of the mode's table, so a level added there is checked without
    /// touching the test.
    /// </summary>
    public static TheoryData<int> SimulatorLevels()
    {
        var data = new TheoryData<int>();
        foreach (var row in GameModes.Simulator.Levels) data.Add(row.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(SimulatorLevels))]
    public void The_simulator_introduction_opens_on_the_plane_then_frames_the_rest_of_the_route_and_the_goal(int level)
    {
        var game = Play(SceneNames.Simulator, level, vehicle: 2);
        var row = GameModes.Simulator.Levels[level - 1];
        var camera = game.Find("unactiveObject").GetComponent<Camera>()!;
        var flight = camera.GameObject.GetComponent<RouteFlyover>()!;
        var eye = camera.Transform;
        // In view: in front of the camera and inside its field of view in the narrowest window the game lays out, 4:3.
        float tanUp = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f), tanAcross = tanUp * 4f / 3f;
        // With a 60 degree field of view, for example, tanUp is 0.577 and tanAcross 0.770, so a
        // point 100 m ahead is in view up to 57.7 m above or below and 77 m to either side. A
        // point behind the camera fails on ahead first.
        bool InView(Vector3 point)
        {
            var offset = point - eye.Position;
            float ahead = Vector3.Dot(offset, eye.Forward);
            return ahead > 0f && MathF.Abs(Vector3.Dot(offset, eye.Up)) < ahead * tanUp && MathF.Abs(Vector3.Dot(offset, eye.Right)) < ahead * tanAcross;
        }

        // The opening shot: just behind the chosen plane, standing where the level starts, and the plane in view.
        game.RunFrames(1);
        var plane = game.Find("IntroPlane").Transform;
        Assert.True(Vector3.Distance(plane.Position, row.Start.Position) < 0.1f, $"the plane stands at {plane.Position}");
        Assert.True(Vector3.Distance(eye.Position, plane.Position) < 50f, $"the flight opens {Vector3.Distance(eye.Position, plane.Position):0} m from the plane");
        Assert.True(InView(plane.Position), $"the plane at {plane.Position} is out of the view from {eye.Position}");

        // Halfway: every later point of the route and the goal in view, from near enough to see them through the haze.
        game.RunSeconds(1.5);
        float travelled = 0f, nearest = float.MaxValue;
        var later = new List<Vector3> { row.Goal.Position };
        for (int i = 1; i < row.Route.Length; i++)
        {
            travelled += Vector3.Distance(row.Route[i - 1], row.Route[i]);
            // Drops points already passed. With points at 0, 100 and 250 m and 120 m flown, the
            // one at 100 is skipped and the one at 250 kept, along with the whole leg leading to
            // it.
            if (travelled < flight.Travelled) continue;
            later.Add(row.Route[i]);
            // How near the camera is to this leg of the rest of the route (the one being flown counted whole).
            var leg = row.Route[i] - row.Route[i - 1];
            // Projects the camera onto the leg, 0 being its start and 1 its end; the clamp keeps
            // the closest point on the leg. Two equal route points in a row would divide 0 by 0,
            // and the NaN would fail the distance check.
            float along = Math.Clamp(Vector3.Dot(eye.Position - row.Route[i - 1], leg) / leg.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(eye.Position, row.Route[i - 1] + leg * along));
        }
        // Guards the loop below: with the goal alone it would pass without checking a single route
        // point, so at least one must still lie ahead.
        Assert.True(flight.Travelled > 0f && later.Count > 1, $"halfway the flight has come {flight.Travelled:0} m");
        foreach (var point in later) Assert.True(InView(point), $"halfway, {point} is out of the view from {eye.Position}");
        Assert.True(nearest < 600f, $"halfway the camera is {nearest:0} m from the rest of the route");
        Assert.True(eye.Position.Y > 5f, $"the camera flies at {eye.Position}");

        // The end: close over the goal, then the chase view takes over and the picture of the plane goes.
        game.RunSeconds(1.45);
        var goal = row.Goal.Position with { Y = 0f };
        Assert.True(Vector3.Distance(eye.Position, goal) < 120f && InView(goal), $"the flight ends {Vector3.Distance(eye.Position, goal):0} m from the goal, which is in view: {InView(goal)}");
        // About 2.98 seconds have run by now, so this step crosses the end of the flyover.
        game.RunSeconds(0.2);
        Assert.False(game.IsActive("unactiveObject"));
        Assert.False(game.IsActive("IntroPlane"));
    }

    [Fact]
    public void A_simulator_level_opens_on_its_route_then_offers_the_start()
    {
        var game = Play(SceneNames.Simulator, 3);
        Assert.Equal("unactiveObject", Camera.Current!.Name);
        Assert.False(game.IsActive("msgPanel"));
        // Just outlasts the flyover, whose camera object is switched off as the start panel
        // appears.
        game.RunSeconds(3.1);
        Assert.True(game.IsActive("msgPanel"));
        Assert.False(game.IsActive("unactiveObject"));

        game.Click(nameof(GamePlay.TimeScaleForSimulator));
        Assert.True(game.IsActive("Vehicle0"));
        Assert.True(game.IsActive("VehicleCanvas"));
        Assert.Equal("VehicleCamera", Camera.Current!.Name);
        Assert.False(GamePlay.controlCheck);
    }

    [Fact]
    public void Free_play_opens_the_simulator_airport_with_no_clock_and_brings_the_plane_out_on_start()
    {
        // Set before the scene loads and without Play, which would reset it to false. The finally
        // block clears it for later tests.
        UI_Manager.Trialbool = true;
        try
        {
            var game = new GameHarness();
            Preferences.SetString("Mode", GameModes.Simulator.Name);
            game.Load(SceneNames.Simulator);
            Assert.False(game.IsActive("time"));
            Assert.Equal("SIMULATOR  ·  FREE PLAY", game.Text("LevelTitle"));

            // Click fails on a hidden widget, so this also shows that free play offers the start
            // straight after loading, with no flyover to wait out.
            game.Click(nameof(GamePlay.TimeScaleForSimulator));
            Assert.True(game.IsActive("Vehicle0"));
            Assert.True(System.Numerics.Vector3.Distance(GameplayScene.FreePlaySpot.Position, game.Find("Vehicle0").Transform.Position) < 0.05f);
            game.RunSeconds(10);
            Assert.False(game.IsActive("failpanel"));
        }
        finally
        {
            UI_Manager.Trialbool = false;
        }
    }

    [Fact]
    public void The_last_level_of_a_mode_offers_no_next_level_and_an_earlier_one_does()
    {
        var game = Play(SceneNames.Stunt, 8);
        // The panel is switched on directly instead of playing to the goal. Stunt has 8 levels, so
        // level 8 has no successor and level 7 has one.
        game.AnyObject("LevelComplete").SetActive(true);
        Assert.False(game.IsActive(nameof(GamePlay.NextLevel)));

        game = Play(SceneNames.Stunt, 7);
        game.AnyObject("LevelComplete").SetActive(true);
        Assert.True(game.IsActive(nameof(GamePlay.NextLevel)));
    }

    [Fact]
    public void Escape_pauses_a_running_level_and_resumes_it_but_leaves_a_start_message_alone()
    {
        var game = Play(SceneNames.Stunt, 1);
        // The expect lines check the state one frame after each key tap; a code other than 0 fails
        // the test with the script's output as its message.
        var (code, output) = game.Script(
            "key tap escape", "frames 1", "expect active PausePanel true", "expect timescale 0",
            "key tap escape", "frames 1", "expect active PausePanel false", "expect timescale 1", "expect active VehicleCanvas true");
        Assert.True(code == 0, output);

        game = Play(SceneNames.Wash, 2);
        (code, output) = game.Script("key tap escape", "frames 1", "expect active PausePanel false", "expect active MsgWash true");
        Assert.True(code == 0, output);
    }

    [Theory]
    [InlineData(SceneNames.Stunt, 1)]
    [InlineData(SceneNames.Simulator, 1)]
    [InlineData(SceneNames.Wash, 3)]
    [InlineData(SceneNames.Wash, 4)]    // at night: lamps, halos and navigation lights
    public void A_level_being_driven_allocates_nothing_a_frame_but_the_clock_text_once_a_second(string scene, int level)
    {
        var game = Play(scene, level);
        // Each mode is first brought to the point where it is being driven: the simulator after
        // its flyover and start button, wash after its start button, stunt at once.
        if (scene == SceneNames.Simulator)
        {
            game.RunSeconds(3.2);
            game.Click(nameof(GamePlay.TimeScaleForSimulator));
        }
        if (scene == SceneNames.Wash) game.Click(nameof(GamePlay.TimeScale));
        Engine.Input.InputState.For(game.World).Scripted.HoldAxis("Vertical", 1f);
        // These 120 frames are a warm-up, so allocations made on first use stay out of the
        // measurement that follows.
        game.RunFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        // Integer division: a total of 1,919 bytes gives 15 and passes, while a 24-byte object in
        // each of the 120 frames gives 24 and fails.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        // Any object made every frame costs at least 24 bytes; the clock's new text every 60 frames costs about one.
        Assert.True(perFrame < 16, $"{perFrame} bytes a frame");
    }

    [Theory]
    [InlineData("click")]
    [InlineData("key")]
    public void The_help_card_closes_on_a_press_or_a_key_before_its_three_seconds(string how)
    {
        var game = Play(SceneNames.Stunt, 2);
        game.Click(nameof(GamePlay.Help));
        game.RunFrames(2);
        Assert.True(game.IsActive("Help2"));
        if (how == "click") game.Click("Help2Card");
        else game.Script("key tap Space", "frames 1");
        // Only a handful of frames have run since Help, far less than three seconds, so it is the
        // press or the key that closed the card.
        game.RunFrames(1);
        Assert.False(game.IsActive("Help2"));
        // The HUD is pressable again at once.
        game.Click(nameof(GamePlay.Pause));
        Assert.True(game.IsActive("PausePanel"));
    }

    [Fact]
    public void Wash_levels_paint_arrows_along_the_road_they_are_driven_on()
    {
        // One load is enough: the scene holds the group of each wash level, and hidden ones are
        // searched too.
        var game = Play(SceneNames.Wash, 2);
        foreach (var row in GameModes.Wash.Levels)
        {
            var group = game.AnyObject("Level" + row.Number).Transform;
            var arrows = group.GameObject.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.GameObject.Name == "Arrow").ToList();
            Assert.True(arrows.Count > 5, $"Wash {row.Number}: {arrows.Count} arrows");
            Assert.All(arrows, arrow => Assert.True(arrow.Position.Y < 1f, $"Wash {row.Number}: an arrow in the air at {arrow.Position}"));
            // A level without a hand-over stand is done here; the two checks below are for levels
            // flown in.
            if (row.HandOver is not { } stand) continue;
            // A level flown in shows them in its ground phase only, starting at the hand-over stand rather than back on the runway.
            Assert.All(arrows, arrow => Assert.True(arrow.IsChildOf(group.Find("WashPhase")!), $"Wash {row.Number}: an arrow outside the ground phase"));
            // Heights are set to 0 so that only the distance over the ground counts. arrows[0] is
            // the first arrow in search order, so the arrow nearest the stand has to come first in
            // the group.
            float first = Vector3.Distance(arrows[0].Position with { Y = 0f }, stand.Position with { Y = 0f });
            Assert.True(first < 40f, $"Wash {row.Number}: the first arrow is {first:0} m from the hand-over stand");
        }
    }
}

/*
 * Checks the score, the combat display, the pause and the failing of a level, using a player
 * plane, a game manager and a display in a bare scene. The display is drawn anew each frame as a
 * list of GUI commands, so the tests run a frame and then read labels and buttons from that list
 * by text or rectangle. Several effects show up only one frame after their cause, which is why
 * some tests run a frame whose labels they ignore.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Flow;

namespace Game.Tests.Combat;

public sealed class CombatScoreTests
{
    sealed class Battle
    {
        public GameManager Manager = null!;
        public GameUI Ui = null!;
        public GameObject Player = null!;
        public FlightSystem PlayerFlight = null!;
        public CountingWeapon Gun = null!;
        public PlayerController Controller = null!;
    }

    static (CombatFixture Fixture, Battle Battle) Build()
    {
        var b = new Battle();
        var fixture = new CombatFixture(() =>
        {
            b.Manager = new GameObject("GameManager").AddComponent<GameManager>();
            b.Ui = new GameObject("GameUI").AddComponent<GameUI>();
            var (plane, flight, gun) = CombatFixture.Plane("PlayerPlane", Vector3.Zero, "Player");
            b.Controller = plane.AddComponent<PlayerController>();
            plane.AddComponent<PlayerManager>();
            plane.AddComponent<PlayerDead>();
            flight.HP = 300;
            b.Player = plane;
            b.PlayerFlight = flight;
            b.Gun = gun;
        });
        // This flag is static and outlives a world, so a level failed in an earlier test would
        // otherwise still count here.
        GamePlay.fail = false;
        return (fixture, b);
    }

    /// <summary>
    /// Added to the scene after it has loaded. With 10 hit points, one hit of 50 kills it.
    /// </summary>
    static FlightSystem Enemy(string name)
    {
        var (plane, flight, _) = CombatFixture.Plane(name, new Vector3(0f, 0f, 100f));
        plane.AddComponent<EnemyDead>();
        flight.HP = 10;
        return flight;
    }

    /// <summary>
    /// Runs a frame before reading, so each call also moves the game on by one frame.
    /// </summary>
    static List<string> Labels(CombatFixture fixture)
    {
        fixture.Game.RunFrames(1);
        return EventSystem.Current!.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text!).ToList();
    }

    /// <summary>
    /// Runs no frame, so it reads what the last frame drew. It throws when the text is missing or
    /// appears twice.
    /// </summary>
    static GuiCommand Label(CombatFixture fixture, string text) =>
        EventSystem.Current!.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Label && c.Text == text);

    [Fact]
    public void Kills_by_the_player_score_250_each_and_other_kills_nothing_and_no_enemy_death_fails_the_level()
    {
        var (fixture, b) = Build();
        var first = Enemy("Enemy1");
        var second = Enemy("Enemy2");
        var third = Enemy("Enemy3");
        var other = new GameObject("OtherPlane");
        fixture.Game.RunFrames(1);

        first.TakeHit(50, b.Player);
        second.TakeHit(50, b.Player);
        third.TakeHit(50, other);
        fixture.Game.RunFrames(1);
        // Three planes died, but the third was hit by another plane, so 2 * 250 = 500.
        Assert.Equal(2, b.Manager.Killed);
        Assert.Equal(500, b.Manager.Score);
        Assert.False(GamePlay.fail);
        Assert.True(first.GameObject == null);

        var labels = Labels(fixture);
        Assert.Contains("Kills 2", labels);
        Assert.Contains("Score 500", labels);
        Assert.Contains("ARMOR 300", labels);
        Assert.Contains("R Mouse : Switch Guns C : Change Camera", labels);
        Assert.Equal(new Rect(20f, 20f, 200f, 50f), Label(fixture, "Kills 2").Rect);
        Assert.Equal(new Rect(20f, 60f, 200f, 50f), Label(fixture, "Score 500").Rect);
        // 220 from the right edge is the label's width of 200 plus a margin of 20.
        Assert.Equal(new Rect(Screen.Width - 220f, 20f, 200f, 50f), Label(fixture, "ARMOR 300").Rect);
        Assert.Equal(30, Label(fixture, "ARMOR 300").FontSize);
    }

    [Fact]
    public void The_player_plane_dying_fails_the_level_and_brings_up_game_over_with_time_running()
    {
        var (fixture, b) = Build();
        // 400 damage against 300 hit points, with no shooter named: the level fails all the same.
        b.PlayerFlight.TakeHit(400, null);
        Assert.True(GamePlay.fail);
        Assert.Equal(GameUI.GameOverMode, b.Ui.Mode);
        var labels = Labels(fixture);
        Assert.Contains("Game Over", labels);
        Assert.Equal(1f, Time.TimeScale);
        var buttons = EventSystem.Current!.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Button).Select(c => (c.Text, c.Rect)).ToList();
        int w = Screen.Width, h = Screen.Height;
        // Buttons 300 wide start 150 left of the middle. They are 40 high and 50 apart, which
        // leaves a gap of 10.
        Assert.Equal(new (string?, Rect)[] { ("Restart", new Rect(w / 2 - 150, h / 2 + 50, 300, 40)), ("Main menu", new Rect(w / 2 - 150, h / 2 + 100, 300, 40)) }, buttons);
    }

    /// <summary>
    /// The percentage is what remains of the progress, cut to a whole number: 0.75 gives 25. In
    /// single precision 1 - 0.6 falls just under 0.4, so 0.6 gives 39 and not 40. A progress of 0
    /// shows the rounds, even when there are none.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f, false, "Reloading 25%")]
    [InlineData(0, 0.6f, false, "Reloading 39%")]
    [InlineData(0, 0f, false, "0")]
    [InlineData(12, 0f, false, "12")]
    [InlineData(0, 0.75f, true, null)]
    public void The_ammunition_text_shows_reloading_in_single_precision_or_the_rounds_and_nothing_when_unlimited(int ammo, float progress, bool unlimited, string? text)
    {
        var (fixture, b) = Build();
        b.Gun.Ammo = ammo;
        b.Gun.ReloadingProgress = progress;
        b.Gun.InfinityAmmo = unlimited;
        Labels(fixture);
        var labels = Labels(fixture);
        // Found by its place on the screen and not by its text, so the unlimited case proves that
        // nothing at all is drawn there.
        var ammoLabels = EventSystem.Current!.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label && c.Rect == new Rect(Screen.Width - 230f, Screen.Height - 120f, 200f, 30f)).ToList();
        if (text is null) Assert.Empty(ammoLabels);
        else
        {
            var label = Assert.Single(ammoLabels);
            Assert.Equal(text, label.Text);
            Assert.Equal(16, label.FontSize);
        }
    }

    [Fact]
    public void Escape_pauses_one_pass_late_and_resume_restores_the_controls()
    {
        var (fixture, b) = Build();
        fixture.Input.TapKey(Key.Escape);
        // The frame that takes the key still draws the playing display. The mode has changed, but
        // time runs and the controls work until the next frame.
        var labels = Labels(fixture);
        Assert.Contains("Kills 0", labels);
        Assert.Equal(GameUI.Paused, b.Ui.Mode);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(b.Controller.Active);

        labels = Labels(fixture);
        Assert.Contains("Pause", labels);
        Assert.DoesNotContain("Kills 0", labels);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(b.Controller.Active);

        Gui.QueueClick("Resume");
        Labels(fixture);
        // Resuming sets the mode and the time scale in the frame of the click; the controls are
        // checked one frame later.
        Assert.Equal(GameUI.Playing, b.Ui.Mode);
        Assert.Equal(1f, Time.TimeScale);
        Labels(fixture);
        Assert.True(b.Controller.Active);
    }

    [Fact]
    public void A_destroyed_player_controller_draws_nothing_until_another_is_found()
    {
        var (fixture, b) = Build();
        EngineObject.Destroy(b.Player);
        fixture.Game.RunFrames(1);
        Assert.Empty(Labels(fixture));

        var (plane, _, gun) = CombatFixture.Plane("Spare", Vector3.Zero, "Player");
        var spare = plane.AddComponent<PlayerController>();
        gun.Ammo = 7;
        // This frame lets the display find the new controller, and the next one draws its 7
        // rounds.
        Labels(fixture);
        Assert.Same(spare, BrennicGame.playerController);
        Assert.Contains("7", Labels(fixture));
    }

    [Fact]
    public void A_script_reads_the_combat_display_through_the_runner()
    {
        var (fixture, b) = Build();
        // One call counts a kill as well as the points, so the display reads Kills 1 and Score 250
        // with no enemy in the scene.
        b.Manager.AddScore(250);
        // A gui query takes the start of a label and yields its whole text, or an empty text when
        // no label matches.
        var (code, output) = fixture.Game.Script(
            "frames 1",
            "print gui \"Kills \"",
            "expect gui \"Score \" \"Score 250\"",
            "expect gui \"Nothing like this\" \"\"");
        Assert.Equal(0, code);
        Assert.Contains("gui \"Kills \" = \"Kills 1\"", output);
    }
}

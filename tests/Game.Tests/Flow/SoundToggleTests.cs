/*
 * Checks that the toggle, its icon, the mute of the menu music and the stored choice agree. The
 * first test stores a value before the panel opens and checks what showing the toggle makes of it;
 * the second taps the toggle and follows it in both directions. The harness field gives each case
 * its own world and store.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Scenes;
using Game.Widgets;

namespace Game.Tests.Flow;

/// <summary>The sound toggle on the menu's top bar, shown with each stored "Audio" value.</summary>
public class SoundToggleTests
{
    readonly GameHarness game = new();

    /// <summary>
    /// Showing the toggle also writes: "ON" and the empty text both count as off and are stored
    /// back as "off".
    /// </summary>
    [Theory]
    [InlineData("On", true, "On")]
    [InlineData("off", false, "off")]
    [InlineData("ON", false, "off")]
    [InlineData("", false, "off")]
    public void Shown_it_takes_its_state_from_the_stored_choice(string stored, bool on, string storedAfter)
    {
        Preferences.SetString(ProgressKeys.Start, "On");
        Preferences.SetString(ProgressKeys.Audio, stored);
        game.OpenVehiclePanel();

        var toggle = game.Find("AudioController");
        Assert.Equal(on, toggle.GetComponent<Toggle>()!.IsOn);
        Assert.Same(on ? MenuIcons.SoundOn : MenuIcons.SoundOff, toggle.GetComponent<Image>()!.Sprite);
        Assert.Equal(!on, game.Find("UI_Manager").GetComponent<AudioSource>()!.Mute);
        Assert.Equal(storedAfter, Preferences.GetString(ProgressKeys.Audio));
    }

    /// <summary>
    /// The test stores no choice first, yet one tap ends on "off", so the toggle has to come up
    /// switched on.
    /// </summary>
    [Fact]
    public void The_sound_toggle_mutes_the_music_and_stores_the_choice()
    {
        game.OpenVehiclePanel();
        var music = game.Find("UI_Manager").GetComponent<AudioSource>()!;
        var icon = game.Find("AudioController").GetComponent<Image>()!;
        game.Click("AudioController");
        Assert.Equal("off", Preferences.GetString(ProgressKeys.Audio));
        Assert.True(music.Mute);
        Assert.Same(MenuIcons.SoundOff, icon.Sprite);
        game.Click("AudioController");
        Assert.Equal("On", Preferences.GetString(ProgressKeys.Audio));
        Assert.False(music.Mute);
        Assert.Same(MenuIcons.SoundOn, icon.Sprite);
    }
}

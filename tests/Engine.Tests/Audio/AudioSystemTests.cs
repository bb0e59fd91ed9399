/*
 * Checks how audio sources, one-shots and the listener turn into voices on a sound device. Each
 * test gets its own world, with an AudioSystem that drives a recording backend instead of real
 * speakers. Tests start sounds through AudioSource, step the world by whole frames, then compare
 * the source's own state with the voices and mixes the backend received. The expected times fit 60
 * frames a second, so a half-second clip ends at about frame 30, and the frame counts sit just
 * either side of such ends.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Platform;

namespace Engine.Tests.Audio;

public class AudioSystemTests : IDisposable
{
    readonly TestWorld t = new();
    readonly RecordingBackend device = new();
    readonly AudioSystem audio;

    public AudioSystemTests()
    {
        // The volume is static and outlives a test's world, so it is set here and put back in
        // Dispose; otherwise the tests that change it would alter the gains others expect.
        AudioListener.Volume = 1f;
        audio = t.World.AddSystem(new AudioSystem(device));
    }

    public void Dispose() => AudioListener.Volume = 1f;

    /// <summary>
    /// Silent samples at 1000 a second: 0.5 seconds gives 500 samples. Only the length and the name
    /// matter to these tests.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Play-on-awake is off unless asked for, so a test decides the moment its sound starts.
    /// </summary>
    AudioSource Source(string name, AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f, 29, true)]
    [InlineData(1f, 31, false)]
    [InlineData(2f, 14, true)]
    [InlineData(2f, 16, false)]
    [InlineData(0f, 600, true)]
    public void A_clip_plays_for_its_length_in_game_time(float timeScale, int frames, bool stillPlaying)
    {
        // Game time sets the end: at scale 2, 14 frames cover about 0.47 s of the 0.5 s clip and
        // 16 cover 0.53 s. At scale 0 the clip never advances, even over 600 frames.
        var source = Source("horn", Clip("horn", 0.5f));
        Time.TimeScale = timeScale;
        source.Play();
        t.RunFrames(frames);
        Assert.Equal(stillPlaying, source.IsPlaying);
        Assert.Equal(stillPlaying ? 1 : 0, device.Sounding.Count);
    }

    [Fact]
    public void A_higher_pitch_ends_the_clip_sooner()
    {
        var source = Source("horn", Clip("horn", 0.5f));
        source.Pitch = 2f;
        source.Play();
        // At double pitch the half-second clip lasts 0.25 s, or 15 frames, so frame 16 is just
        // past its end.
        t.RunFrames(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_its_loop_is_switched_off()
    {
        var source = Source("engine", Clip("hum", 0.5f));
        source.Loop = true;
        source.Play();
        t.RunFrames(300);
        Assert.True(source.IsPlaying);
        Assert.True(device.MixOf("hum").Loop);

        source.Loop = false;
        // Switching the loop off lets the current pass run out instead of cutting it. At most 30
        // frames of a pass can remain, so 31 are enough.
        t.RunFrames(31);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_starts_over_and_stop_ends_it()
    {
        var source = Source("horn", Clip("horn", 0.5f));
        source.Play();
        t.RunFrames(20);
        // The two runs add up to 40 frames, past the clip's 30, so it can still be playing only if
        // this call went back to the beginning. The device sees that as a stop followed by a new
        // start.
        source.Play();
        t.RunFrames(20);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "start horn", "stop horn", "start horn", "stop horn" }, device.Calls);
    }

    [Fact]
    public void A_paused_clip_holds_its_place()
    {
        var source = Source("horn", Clip("horn", 0.5f));
        source.Play();
        t.RunFrames(20);
        source.Pause();
        t.RunFrames(100);
        Assert.False(source.IsPlaying);
        Assert.True(device.MixOf("horn").Paused);
        source.UnPause();
        // The 100 paused frames don't count: 20 + 5 = 25 frames played is short of the end, and 6
        // more make 31, just past it. The voice stays on the device while paused.
        t.RunFrames(5);
        Assert.True(source.IsPlaying);
        t.RunFrames(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_beside_the_clip_at_their_own_length_and_scale()
    {
        var source = Source("coin", Clip("loop", 1f));
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("ping", 0.2f), 0.5f);
        source.PlayOneShot(Clip("ping", 0.2f), 0.5f);
        t.RunFrames(1);
        Assert.Equal(3, audio.ActiveVoices);
        // The source's volume and the one-shot's own scale multiply: 0.5 × 0.5 = 0.25.
        Assert.All(device.Sounding.Values.Where(v => v.Clip.Name == "ping"), v => Assert.Equal(0.25f, v.Mix.Gain, 4));

        // A 0.2 s ping lasts 12 frames. With the frame already run this makes 13, so both pings
        // have ended and only the loop is left.
        t.RunFrames(12);
        Assert.Equal(1, audio.ActiveVoices);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_alone_does_not_make_the_source_playing_and_stop_ends_it()
    {
        var source = Source("gun");
        source.PlayOneShot(Clip("bang", 1f));
        // IsPlaying answers for the source's main clip alone, though the one-shot does hold a
        // voice, and Stop ends that voice too.
        Assert.False(source.IsPlaying);
        Assert.Equal(1, audio.ActiveVoices);
        source.Stop();
        Assert.Equal(0, audio.ActiveVoices);
    }

    [Fact]
    public void A_muted_source_keeps_playing_silently()
    {
        var source = Source("menu music", Clip("music", 2f));
        source.Play();
        source.Mute = true;
        // A change to Mute reaches the device's mix when a frame runs, so each change is followed
        // by one.
        t.RunFrames(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, device.MixOf("music").Gain);

        source.Mute = false;
        t.RunFrames(1);
        Assert.Equal(1f, device.MixOf("music").Gain);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_listener_volume_scales_every_sound(float volume, float expectedGain)
    {
        // One sound has a source made by the test and the other is played at a point, so both
        // routes must obey the volume. Values outside 0 to 1 are clamped, and NaN counts as
        // silence. With no listener object, distance doesn't lower the gains.
        var source = Source("music", Clip("music", 2f));
        source.Play();
        AudioSource.PlayClipAtPoint(Clip("boom", 2f), Vector3.Zero);
        AudioListener.Volume = volume;
        t.RunFrames(1);
        Assert.Equal(expectedGain, device.MixOf("music").Gain, 4);
        Assert.Equal(expectedGain, device.MixOf("boom").Gain, 4);
    }

    [Fact]
    public void The_listener_volume_survives_a_scene_load_and_the_load_silences_the_old_scene()
    {
        t.World.Scenes.Add("A", _ => { }).Add("B", _ => { });
        SceneManager.LoadScene("A");
        t.RunFrames(1);
        var source = Source("music", Clip("music", 5f));
        source.Play();
        // Zero differs from the 1 set in the constructor, so a load that reset the volume would
        // show.
        AudioListener.Volume = 0f;

        SceneManager.LoadScene("B");
        t.RunFrames(1);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Empty(device.Sounding);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivation_stops_everything()
    {
        var clip = Clip("siren", 5f);
        t.World.Scenes.Add("Airport", _ =>
        {
            var siren = new GameObject("siren").AddComponent<AudioSource>();
            // The clip is assigned after the component is added, yet it plays, so starting on
            // awake must wait until the scene has been built. PlayOnAwake is left at its default
            // here.
            siren.Clip = clip;
        });
        SceneManager.LoadScene("Airport");
        t.RunFrames(1);
        var source = GameObject.Find("siren")!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Clip("beep", 5f));

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.ActiveVoices);

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_or_a_missing_clip_plays_nothing_and_says_so()
    {
        using var log = new CapturedLog();
        var source = Source("horn", Clip("horn", 1f));
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Clip("x", 1f));
        Source("empty").Play();
        AudioSource.PlayClipAtPoint(null, Vector3.Zero);
        Assert.Equal(0, audio.ActiveVoices);
        // One warning for each refused call: Play and PlayOneShot on the disabled source, Play
        // without a clip, and the null clip at a point.
        Assert.Equal(4, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(5f, 0f, 1f, 0.8f)]       // within the near distance: full volume, to the right
    [InlineData(20f, 0f, 0.5f, 0.8f)]    // twice the near distance: half volume
    [InlineData(-40f, 0f, 0.25f, -0.8f)] // to the left
    [InlineData(0f, 20f, 0.5f, 0f)]      // straight ahead: centred
    public void Sounds_in_the_world_fade_with_distance_and_pan_toward_their_side(float x, float z, float gain, float pan)
    {
        // The listener stays at the origin looking along +z. Past the near distance of 10 the gain
        // is 10 / distance, so 40 away gives 0.25. The mix is read before any frame runs, so it
        // must be right from the start.
        new GameObject("camera").AddComponent<AudioListener>();
        AudioSource.PlayClipAtPoint(Clip("boom", 2f), new Vector3(x, 0, z));
        var mix = device.MixOf("boom");
        Assert.Equal(gain, mix.Gain, 3);
        Assert.Equal(pan, mix.Pan, 3);
    }

    [Theory]
    [InlineData(900f, 1f, true)]    // 1/90 of full volume: still heard
    [InlineData(1100f, 1f, false)]  // fainter than 1/100: not played
    [InlineData(400f, 0.2f, false)] // a quiet sound gives out sooner
    public void A_sound_at_a_point_too_far_off_to_hear_takes_no_voice(float distance, float volume, bool played)
    {
        // Volume counts along with distance: 0.2 × 10 / 400 = 0.005, below the 0.01 limit,
        // although a full-volume sound at 400 would be heard.
        new GameObject("camera").AddComponent<AudioListener>();
        AudioSource.PlayClipAtPoint(Clip("distant gun", 2f), new Vector3(0, 0, distance), volume);
        Assert.Equal(played ? 1 : 0, audio.ActiveVoices);
    }

    [Fact]
    public void The_most_recently_enabled_listener_hears_and_none_means_no_fading()
    {
        AudioSource.PlayClipAtPoint(Clip("far", 2f), new Vector3(0, 0, 100));
        Assert.Equal(1f, device.MixOf("far").Gain);

        var near = new GameObject("near").AddComponent<AudioListener>();
        near.Transform.Position = new Vector3(0, 0, 100);
        // This listener stays at the origin, 100 from the sound, so it hears 10 / 100 = 0.1.
        // Disabling it hands hearing back to the one standing on the sound, at full gain.
        var distant = new GameObject("distant").AddComponent<AudioListener>();
        t.RunFrames(1);
        Assert.Equal(0.1f, device.MixOf("far").Gain, 3);

        distant.Enabled = false;
        t.RunFrames(1);
        Assert.Equal(1f, device.MixOf("far").Gain, 3);
    }

    [Fact]
    public void A_source_with_spatial_blend_follows_its_object()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var engine = Source("plane", Clip("hum", 2f));
        engine.SpatialBlend = 1f;
        engine.Play();
        // Moved after Play, so the expected 10 / 40 = 0.25 shows that the position is read again
        // each frame.
        engine.Transform.Position = new Vector3(0, 0, 40);
        t.RunFrames(1);
        Assert.Equal(0.25f, device.MixOf("hum").Gain, 3);
    }

    [Fact]
    public void When_every_voice_is_taken_the_oldest_one_shot_gives_way()
    {
        var music = Source("music", Clip("music", 60f));
        music.Play();
        var gun = Source("gun");
        // With the music this asks for MaxVoices + 6 voices, so six one-shots must give way, shot0
        // first. The music is older than them all but is kept, because it is a source's main clip.
        for (int i = 0; i < AudioSystem.MaxVoices + 5; i++) gun.PlayOneShot(Clip($"shot{i}", 60f));

        Assert.Equal(AudioSystem.MaxVoices, audio.ActiveVoices);
        Assert.True(music.IsPlaying);
        Assert.DoesNotContain(device.Sounding.Values, v => v.Clip.Name == "shot0");
        Assert.Contains(device.Sounding.Values, v => v.Clip.Name == $"shot{AudioSystem.MaxVoices + 4}");
    }

    [Fact]
    public void A_steady_frame_of_sound_allocates_nothing()
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var engine = Source("plane", Clip("hum", 2f));
        engine.Loop = true;
        engine.SpatialBlend = 1f;
        engine.Play();
        // Frames run before measuring let first-time allocations happen outside the count.
        t.RunFrames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // A new pitch each pass, from 1 to 1.099, keeps the mix changing. The system's frame
            // hooks are called directly, so allocations elsewhere in the world aren't counted.
            engine.Pitch = 1f + i * 0.001f;
            ((IWorldSystem)audio).OnFrameBegin();
            ((IWorldSystem)audio).OnFrameEnd();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

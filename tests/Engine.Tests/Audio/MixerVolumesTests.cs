/*
 * Checks the master, music and effects volumes by the samples that come out of a real PcmMixer.
 * The backend passes each voice call to the mixer, and a test mixes a short buffer after running a
 * frame, so the whole path from setting to output is covered.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class MixerVolumesTests : IDisposable
{
    const int Rate = 1000;

    /// <summary>The sound device's mixer behind the audio system, so the test hears the samples the speakers would.</summary>
    sealed class MixerBackend : IAudioBackend
    {
        /// <summary>
        /// Sized to the audio system's voice limit, so each voice number it hands out has a slot
        /// here.
        /// </summary>
        public readonly PcmMixer Mixer = new(Rate, AudioSystem.MaxVoices);
        public void Start(int voice, AudioClip clip, in VoiceMix mix) => Mixer.Start(voice, clip, mix);
        public void Update(int voice, in VoiceMix mix) => Mixer.Update(voice, mix);
        public void Stop(int voice) => Mixer.Stop(voice);
        public void Dispose() { }
    }

    readonly TestWorld t = new();
    readonly MixerBackend device = new();
    readonly AudioSystem audio;

    public MixerVolumesTests()
    {
        AudioListener.Volume = 1f;
        audio = t.World.AddSystem(new AudioSystem(device));
    }

    public void Dispose() => AudioListener.Volume = 1f;

    void Source(string name, AudioGroup group, float value)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        // Each sample has the same value, so the output level is simply that value times its
        // gains, wherever in the loop it is read.
        source.Clip = new AudioClip(name, Enumerable.Repeat(value, Rate * 10).ToArray(), Rate);
        source.Loop = true;
        source.Group = group;
        source.Play();
    }

    /// <summary>The steady left-channel level once the mixer's gain ramps have settled.</summary>
    float Heard()
    {
        // 200 floats are 100 left-right pairs, or 0.1 s at this rate. The first mix is thrown away
        // to let the ramps finish, and index ^2 is the left sample of the last pair.
        var stereo = new float[200];
        device.Mixer.Mix(stereo);
        device.Mixer.Mix(stereo);
        return stereo[^2];
    }

    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.3f)]
    [InlineData(0.5f, 1f, 1f, false, 0.15f)]
    [InlineData(1f, 0f, 1f, false, 0.1f)]
    [InlineData(1f, 1f, 0f, false, 0.2f)]
    [InlineData(0.5f, 0.5f, 1f, false, 0.1f)]
    [InlineData(0f, 1f, 1f, false, 0f)]
    [InlineData(1f, 1f, 1f, true, 0.1f)]        // the menu's sound toggle mutes the music on top
    public void The_volumes_scale_what_the_mixer_puts_out(float master, float music, float effects, bool musicMuted, float expected)
    {
        Source("music", AudioGroup.Music, 0.2f);
        Source("engine", AudioGroup.Effects, 0.1f);
        // The sounds are already running at full volume before the settings change, so the new
        // values must reach live voices. With master and music at 0.5: 0.2 × 0.5 × 0.5 + 0.1 × 0.5
        // = 0.1.
        t.RunFrames(1);
        audio.Volumes.Master = master;
        audio.Volumes.Music = music;
        audio.Volumes.Effects = effects;
        if (musicMuted) GameObject.Find("music")!.GetComponent<AudioSource>()!.Mute = true;
        t.RunFrames(1);

        Assert.Equal(expected, Heard(), 3);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_volume_stays_within_zero_and_one(float set, float expected)
    {
        audio.Volumes.Master = set;
        Assert.Equal(expected, audio.Volumes.Master);
    }
}

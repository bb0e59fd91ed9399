/*
 * Feeds PcmMixer simple clips and checks the stereo samples it writes. Tests start, update or stop
 * voices by slot number, then call Render, which mixes one buffer and moves the voices on. The
 * buffer length matters, because gain changes and stops are spread over the next buffer rendered.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PcmMixerTests
{
    /// <summary>
    /// Clips and mixer share this rate, so at pitch 1 one output frame uses up one clip sample.
    /// </summary>
    const int Rate = 1000;
    readonly PcmMixer mixer = new(Rate, AudioSystem.MaxVoices);

    static VoiceMix Mix(float gain = 0.5f, float pan = 0f, float pitch = 1f, bool loop = false) => new(gain, pan, pitch, loop, false);

    float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        mixer.Mix(stereo);
        return stereo;
    }

    /// <summary>
    /// Output is interleaved left, right, so even positions hold the left side.
    /// </summary>
    static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    static AudioClip Constant(float value, int samples) => new("dc", Enumerable.Repeat(value, samples).ToArray(), Rate);

    [Fact]
    public void A_loop_repeats_without_a_seam()
    {
        // Exactly five cycles in the clip: any seam would show as a jump at a multiple of 100 frames.
        var cycles = Enumerable.Range(0, 100).Select(i => MathF.Sin(2 * MathF.PI * 5 * i / 100f)).ToArray();
        mixer.Start(0, new AudioClip("sine", cycles, Rate), Mix(gain: 0.5f, loop: true));
        // The uneven buffers also put a buffer edge at frame 64, inside a pass, and the 364 frames
        // cross the loop point three times.
        var left = Left(Render(64)).Concat(Left(Render(300))).ToArray();
        float largestStep = left.Zip(left.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // A sine of amplitude 0.5 with 20 samples per cycle changes by at most 0.5 * 2π * 5 / 100,
        // about 0.157 per frame; 5% is allowed on top. The next check makes sure the later passes
        // are not silent.
        Assert.True(largestStep < 0.5f * 2 * MathF.PI * 5 / 100f * 1.05f, $"step {largestStep}");
        Assert.True(left.Skip(250).Max() > 0.45f);
    }

    [Theory]
    [InlineData(1f, 100)]
    [InlineData(2f, 50)]
    [InlineData(0.5f, 200)]
    public void Pitch_sets_how_fast_the_clip_is_used_up(float pitch, int audibleFrames)
    {
        mixer.Start(0, Constant(1f, 100), Mix(gain: 0.5f, pitch: pitch));
        // The clip is a constant 1, so frames above zero count its duration: 100 samples at pitch
        // 2 last 50 frames. The buffer is longer than the slowest case.
        var left = Left(Render(400));
        Assert.Equal(audibleFrames, left.Count(s => s > 0f));
    }

    /// <summary>
    /// The first buffer settles the voice at 0.5. The drop to 0 over 100 frames is then about 0.005
    /// per frame, under the 0.01 limit, and the following buffer must stay at 0.
    /// </summary>
    [Fact]
    public void A_gain_change_ramps_over_one_buffer()
    {
        mixer.Start(0, Constant(1f, 10_000), Mix(gain: 0.5f, loop: true));
        Render(100);
        mixer.Update(0, Mix(gain: 0f, loop: true));
        var ramp = Left(Render(100));
        Assert.InRange(ramp[0], 0.49f, 0.5f);
        Assert.All(ramp.Zip(ramp.Skip(1)), pair => Assert.True(pair.Second <= pair.First && pair.First - pair.Second < 0.01f));
        Assert.Equal(0f, ramp[^1], 4);
        Assert.All(Render(50), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_stopped_voice_fades_out_and_its_slot_starts_afresh_at_once()
    {
        mixer.Start(3, Constant(1f, 10_000), Mix(gain: 0.5f, loop: true));
        Render(100);
        mixer.Stop(3);
        // The slot is reused before anything is rendered, so the fading voice must be kept apart
        // from the new one. The opposite sign tells them apart: the sum starts near 0.5 - 0.25 =
        // 0.25 and ends at -0.25.
        mixer.Start(3, Constant(-1f, 10_000), Mix(gain: 0.25f, loop: true));
        var left = Left(Render(100));
        // The old voice falls from 0.5 to 0 while the new one plays at -0.25.
        Assert.InRange(left[0], 0.24f, 0.25f);
        Assert.Equal(-0.25f, left[^1], 3);
        Assert.All(Left(Render(50)), s => Assert.Equal(-0.25f, s, 4));
    }

    /// <summary>
    /// The side panned toward keeps the full gain and the other is scaled by 1 - |pan|: at 0.5 the
    /// left gets 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(-1f, 0.5f, 0f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void Pan_balances_the_two_sides(float pan, float left, float right)
    {
        mixer.Start(0, Constant(1f, 1000), Mix(gain: 0.5f, pan: pan));
        var stereo = Render(10);
        Assert.Equal(left, stereo[0], 4);
        Assert.Equal(right, stereo[1], 4);
    }

    [Fact]
    public void Many_loud_voices_are_rounded_off_below_full_scale_and_quiet_ones_untouched()
    {
        // Eight voices of 0.8 add up to 6.4, far beyond full scale.
        for (int v = 0; v < 8; v++) mixer.Start(v, Constant(0.8f, 1000), Mix(gain: 1f));
        Assert.All(Render(50), s => Assert.InRange(s, 0.99f, 1f));

        var quiet = new PcmMixer(Rate, 4);
        quiet.Start(0, Constant(0.6f, 1000), Mix(gain: 1f));
        var stereo = new float[20];
        quiet.Mix(stereo);
        Assert.All(stereo, s => Assert.Equal(0.6f, s, 5));
    }

    [Fact]
    public void A_paused_voice_is_silent_and_goes_on_where_it_was()
    {
        var ramp = Enumerable.Range(0, 200).Select(i => i / 200f).ToArray();
        mixer.Start(0, new AudioClip("ramp", ramp, Rate), Mix(gain: 1f));
        Render(100);
        mixer.Update(0, new VoiceMix(1f, 0f, 1f, false, Paused: true));
        Assert.All(Render(100), s => Assert.Equal(0f, s));
        mixer.Update(0, Mix(gain: 1f));
        // After 100 frames the ramp stands at 100 / 200 = 0.5. Had the pause used up samples, the
        // 200-sample clip would be over by now.
        Assert.Equal(0.5f, Render(1)[0], 3);
    }
}

/*
 * Checks the samples of the synthesised sounds themselves, without a mixer or an audio system. The
 * theories share one table of names, each marked as loop or one-shot, and look the clip up by name
 * in ClipSynth.All(). They bound loudness, length, harshness and the behaviour at the clip's ends.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// The flag says whether the sound loops, which decides the end check it gets. A new sound
    /// needs a row here, and the count in the last test must change with it.
    /// </summary>
    public static TheoryData<string, bool> Clips => new()
    {
        { "engine hum", true }, { "jet", true }, { "water", true }, { "brush", true },
        { "click", false }, { "coin", false }, { "chime", false }, { "hit", false }, { "gun", false }, { "explosion", false },
    };

    /// <summary>
    /// Single throws when the name is missing or occurs twice.
    /// </summary>
    static AudioClip Named(string name) => ClipSynth.All().Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_finite_audible_and_below_full_scale(string name, bool _)
    {
        var samples = Named(name).Samples.ToArray();
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.81f);
        Assert.InRange(Named(name).Length, 0.04f, 2.5f);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_keeps_its_energy_low_rather_than_harsh(string name, bool _)
    {
        // The sample-to-sample change against the level rises with pitch: white noise gives 1.4,
        // a 3.5 kHz tone about 1; these sounds stay well under that.
        var s = Named(name).Samples.ToArray();
        // Both figures are root mean squares, so their ratio does not depend on loudness. A silent
        // clip would give 0 / 0, and NaN fails the comparison too.
        double level = Math.Sqrt(s.Average(x => (double)x * x));
        double change = Math.Sqrt(s.Zip(s.Skip(1), (a, b) => (double)(b - a) * (b - a)).Average());
        Assert.True(change / level < 0.9, $"{name}: {change / level:0.00}");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_join_without_a_click_and_one_shots_start_and_end_in_silence(string name, bool loops)
    {
        var s = Named(name).Samples.ToArray();
        if (loops)
        {
            // The jump from the last sample back to the first may be no larger than the biggest
            // step inside the clip. The average must also stay near zero, so the loop carries no
            // constant offset.
            float seam = MathF.Abs(s[0] - s[^1]);
            float largestStep = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.True(seam <= largestStep, $"{name}: seam {seam} against steps up to {largestStep}");
            Assert.InRange(s.Average(), -0.02f, 0.02f);
        }
        else
        {
            Assert.InRange(MathF.Abs(s[0]), 0f, 0.05f);
            Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
        }
    }

    [Fact]
    public void Each_sound_is_made_once_and_shared()
    {
        Assert.Same(ClipSynth.Coin(), ClipSynth.Coin());
        Assert.Equal(10, ClipSynth.All().Select(c => c.Name).Distinct().Count());
    }
}

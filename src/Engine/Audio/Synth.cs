namespace Engine.Audio;

/// <summary>The small toolkit the game's sounds are made with: oscillators, noise, filters, envelopes, loops.</summary>
internal static class Synth
{
    /// <summary>The sample rate of every made clip: plenty for these sounds at half the memory of 44.1 kHz.</summary>
    public const int Rate = 22050;

    public static float[] Samples(double seconds) => new float[(int)Math.Round(seconds * Rate)];

    public static double Seconds(int sample) => sample / (double)Rate;

    public static float Sine(double hertz, double t) => MathF.Sin((float)(2 * Math.PI * (hertz * t % 1.0)));

    /// <summary>Rises over attack seconds, then decays with time constant tau.</summary>
    public static float Envelope(double t, double attack, double tau) =>
        (float)(t < attack ? t / attack : Math.Exp(-(t - attack) / tau));

    /// <summary>A repeatable white-noise source, so every run makes the same sounds.</summary>
    public sealed class Noise(uint seed)
    {
        uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>One-pole low-pass; the cutoff may change along the sound (cutoff(t) in hertz).</summary>
    public static void LowPass(Span<float> x, Func<double, double> cutoff)
    {
        float y = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            float a = 1f - MathF.Exp((float)(-2 * Math.PI * cutoff(Seconds(i)) / Rate));
            y += a * (x[i] - y);
            x[i] = y;
        }
    }

    public static void LowPass(Span<float> x, double hertz) => LowPass(x, _ => hertz);

    /// <summary>One-pole high-pass: removes rumble and any offset below the cutoff.</summary>
    public static void HighPass(Span<float> x, double hertz)
    {
        float a = MathF.Exp((float)(-2 * Math.PI * hertz / Rate));
        float previousIn = 0f, y = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            y = a * (y + x[i] - previousIn);
            previousIn = x[i];
            x[i] = y;
        }
    }

    /// <summary>Scales the sound so its loudest sample is peak.</summary>
    public static void Normalise(Span<float> x, float peak)
    {
        float max = 0f;
        foreach (float s in x) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float scale = peak / max;
        for (int i = 0; i < x.Length; i++) x[i] *= scale;
    }

    /// <summary>Short fades at both ends so a one-shot neither starts nor stops with a click.</summary>
    public static void FadeEnds(Span<float> x, double fadeIn, double fadeOut)
    {
        int inLength = Math.Min(x.Length, (int)(fadeIn * Rate));
        int outLength = Math.Min(x.Length, (int)(fadeOut * Rate));
        for (int i = 0; i < inLength; i++) x[i] *= i / (float)inLength;
        for (int i = 0; i < outLength; i++) x[x.Length - 1 - i] *= i / (float)outLength;
    }

    /// <summary>
    /// Cuts a seamless loop of loopSeconds out of a sound made longer than that: the first
    /// settleSeconds (where filters warm up) are dropped, and the loop's head is cross-faded with
    /// what follows its tail, so the last sample leads into the first as if the sound went on.
    /// </summary>
    public static float[] Loop(float[] x, double settleSeconds, double loopSeconds, double crossfadeSeconds)
    {
        int start = (int)(settleSeconds * Rate), length = (int)(loopSeconds * Rate), fade = (int)(crossfadeSeconds * Rate);
        if (start + length + fade > x.Length) throw new ArgumentException("the sound is too short for this loop");
        var loop = new float[length];
        Array.Copy(x, start, loop, 0, length);
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            loop[i] = loop[i] * w + x[start + length + i] * (1f - w);
        }
        return loop;
    }
}

using static Engine.Audio.Synth;

namespace Engine.Audio;

/// <summary>
/// The game's sounds, made in code. Each is made once, on first use, and shared. One-shots are
/// soft-edged and peak at 0.8; the loops (engine hum, jet, water, brush) peak at 0.5 and repeat
/// without a seam. Filters keep every sound free of harsh highs.
/// </summary>
public static class ClipSynth
{
    const float OneShotPeak = 0.8f;
    const float LoopPeak = 0.5f;

    static AudioClip? engineHum, jet, click, coin, chime, water, brush, hit, gun, explosion;

    /// <summary>A propeller engine's steady drone (loops; 1 s). Pitch it with the throttle.</summary>
    public static AudioClip EngineHum() => engineHum ??= MakeEngineHum();

    /// <summary>A jet engine's roar with a soft turbine whine (loops; 2 s).</summary>
    public static AudioClip Jet() => jet ??= MakeJet();

    /// <summary>A short soft tick for buttons and toggles.</summary>
    public static AudioClip Click() => click ??= MakeClick();

    /// <summary>Two bright rising notes for a coin pickup.</summary>
    public static AudioClip Coin() => coin ??= MakeCoin();

    /// <summary>A rising bell arpeggio for checkpoints and level completion.</summary>
    public static AudioClip Chime() => chime ??= MakeChime();

    /// <summary>Spraying water, rushing noise (loops; 2 s).</summary>
    public static AudioClip Water() => water ??= MakeWater();

    /// <summary>A turning wash brush sweeping the plane (loops; 2 s).</summary>
    public static AudioClip Brush() => brush ??= MakeBrush();

    /// <summary>A dull thud for a plane striking something.</summary>
    public static AudioClip Hit() => hit ??= MakeHit();

    /// <summary>One shot of a cannon: a short punch, not a crack.</summary>
    public static AudioClip Gun() => gun ??= MakeGun();

    /// <summary>A rolling boom that fades over two seconds.</summary>
    public static AudioClip Explosion() => explosion ??= MakeExplosion();

    /// <summary>Every sound, for tools and tests.</summary>
    public static IReadOnlyList<AudioClip> All() => new[] { EngineHum(), Jet(), Click(), Coin(), Chime(), Water(), Brush(), Hit(), Gun(), Explosion() };

    static AudioClip MakeEngineHum()
    {
        // Whole-hertz partials repeat every second, so the loop is exact; the noise is cross-faded.
        var x = Samples(1.6);
        var noise = new Noise(11);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            float tone = 0f;
            for (int n = 1; n <= 8; n++) tone += Sine(55 * n, t) / MathF.Pow(n, 1.3f);
            float blades = 0.7f + 0.3f * Sine(26, t);
            x[i] = tone * blades + 0.25f * noise.Next();
        }
        LowPass(x, 900);
        HighPass(x, 35);
        var loop = Loop(x, 0.3, 1.0, 0.2);
        Normalise(loop, LoopPeak);
        return new AudioClip("engine hum", loop, Rate);
    }

    static AudioClip MakeJet()
    {
        var x = Samples(2.6);
        var noise = new Noise(23);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            float whine = 0.05f * Sine(1320, t) + 0.04f * Sine(1980, t);
            x[i] = noise.Next() * (0.85f + 0.15f * Sine(1.5, t)) + whine;
        }
        LowPass(x, 1800);
        LowPass(x, 2400);
        HighPass(x, 120);
        var loop = Loop(x, 0.3, 2.0, 0.25);
        Normalise(loop, LoopPeak);
        return new AudioClip("jet", loop, Rate);
    }

    static AudioClip MakeClick()
    {
        var x = Samples(0.06);
        var noise = new Noise(5);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            x[i] = Envelope(t, 0.001, 0.008) * (Sine(1400, t) + 0.3f * noise.Next());
        }
        LowPass(x, 4000);
        FadeEnds(x, 0.001, 0.01);
        Normalise(x, 0.6f);
        return new AudioClip("click", x, Rate);
    }

    static AudioClip MakeCoin()
    {
        var x = Samples(0.5);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            // The first note rings on under the second, so the change of note makes no click.
            x[i] = Bright(988, t) * Envelope(t, 0.003, 0.06)
                 + (t < 0.08 ? 0f : Bright(1319, t) * Envelope(t - 0.08, 0.003, 0.12));
        }
        LowPass(x, 5000);
        FadeEnds(x, 0.002, 0.05);
        Normalise(x, OneShotPeak);
        return new AudioClip("coin", x, Rate);
    }

    static AudioClip MakeChime()
    {
        double[] notes = { 523.25, 659.25, 783.99, 1046.5 };
        var x = Samples(1.5);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            float sum = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                double local = t - n * 0.09;
                if (local < 0) continue;
                double f = notes[n];
                sum += Envelope(local, 0.004, 0.45) * (Sine(f, local) + 0.35f * Sine(2 * f, local) * Envelope(local, 0.004, 0.2))
                     + 0.15f * Sine(2.76 * f, local) * Envelope(local, 0.002, 0.08);
            }
            x[i] = sum;
        }
        LowPass(x, 6000);
        FadeEnds(x, 0.002, 0.2);
        Normalise(x, OneShotPeak);
        return new AudioClip("chime", x, Rate);
    }

    static AudioClip MakeWater()
    {
        var x = Samples(2.6);
        var noise = new Noise(37);
        var flutter = new Noise(41);
        float slow = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            // A slowly wandering level makes the spray sound alive rather than like static.
            slow += 0.002f * (flutter.Next() - slow);
            x[i] = noise.Next() * (0.75f + 2.5f * slow);
        }
        LowPass(x, 2400);
        LowPass(x, 3000);
        HighPass(x, 300);
        var loop = Loop(x, 0.3, 2.0, 0.3);
        Normalise(loop, LoopPeak);
        return new AudioClip("water", loop, Rate);
    }

    static AudioClip MakeBrush()
    {
        var x = Samples(2.6);
        var noise = new Noise(53);
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            // Two sweeps a second as the bristles pass; a low motor tone underneath.
            float sweep = 0.35f + 0.65f * MathF.Pow(0.5f + 0.5f * Sine(2, t), 2);
            x[i] = noise.Next() * sweep + 0.25f * Sine(50, t);
        }
        LowPass(x, 1600);
        HighPass(x, 40);
        var loop = Loop(x, 0.3, 2.0, 0.25);
        Normalise(loop, LoopPeak);
        return new AudioClip("brush", loop, Rate);
    }

    static AudioClip MakeHit()
    {
        var x = Samples(0.45);
        var noise = new Noise(61);
        var body = Sweep(x.Length, t => 45 + 65 * Math.Exp(-t / 0.05));
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            x[i] = body[i] * Envelope(t, 0.002, 0.09) + 1.5f * noise.Next() * Envelope(t, 0.001, 0.04);
        }
        LowPass(x, 900);
        FadeEnds(x, 0.001, 0.08);
        Normalise(x, OneShotPeak);
        return new AudioClip("hit", x, Rate);
    }

    static AudioClip MakeGun()
    {
        var x = Samples(0.2);
        var noise = new Noise(71);
        var punch = Sweep(x.Length, t => 70 + 90 * Math.Exp(-t / 0.02));
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            x[i] = 2.5f * noise.Next() * Envelope(t, 0.001, 0.03) + 0.6f * punch[i] * Envelope(t, 0.001, 0.04);
        }
        LowPass(x, 2200);
        FadeEnds(x, 0.001, 0.05);
        Normalise(x, 0.7f);
        return new AudioClip("gun", x, Rate);
    }

    static AudioClip MakeExplosion()
    {
        var x = Samples(2.0);
        var noise = new Noise(83);
        var crackle = new Noise(89);
        var rumble = Sweep(x.Length, t => 30 + 20 * Math.Exp(-t / 0.3));
        for (int i = 0; i < x.Length; i++)
        {
            double t = Seconds(i);
            float burst = t < 0.6 && crackle.Next() > 0.995f ? 3f : 0f;
            x[i] = 3f * (noise.Next() + burst) * Envelope(t, 0.01, 0.45) + 0.5f * rumble[i] * Envelope(t, 0.01, 0.6);
        }
        LowPass(x, t => 200 + 1600 * Math.Exp(-t / 0.25));
        LowPass(x, 2500);
        FadeEnds(x, 0.002, 0.3);
        Normalise(x, OneShotPeak);
        return new AudioClip("explosion", x, Rate);
    }

    /// <summary>A tone whose pitch follows hertz(t), with the phase carried along so it never jumps.</summary>
    static float[] Sweep(int length, Func<double, double> hertz)
    {
        var y = new float[length];
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            y[i] = MathF.Sin((float)(2 * Math.PI * phase));
            phase = (phase + hertz(Seconds(i)) / Rate) % 1.0;
        }
        return y;
    }

    /// <summary>A bell-like note: the fundamental with a little of its second and third harmonics.</summary>
    static float Bright(double hertz, double t) => Sine(hertz, t) + 0.3f * Sine(2 * hertz, t) + 0.1f * Sine(3 * hertz, t);
}

namespace Engine.Audio;

/// <summary>
/// A software mixer for device backends: it plays the audio system's voices into interleaved
/// stereo float frames, with pitch by linear resampling, seamless loops, gain and pan changes
/// ramped over one buffer (no zipper noise), a short fade on stop (no click) and a soft limiter.
/// The main thread sends commands; the device's audio thread calls <see cref="Mix"/>; one lock
/// guards both, held only for the moment each takes.
/// </summary>
internal sealed class PcmMixer
{
    struct Channel
    {
        public bool Active;
        public float[] Data;
        public double Position;
        public double Step;
        public float Left, Right;
        public float TargetLeft, TargetRight;
        public bool Loop, Paused;
        public int ClipRate;
    }

    /// <summary>Stopped voices that are still fading out.</summary>
    const int Tails = 16;

    readonly object gate = new();
    readonly Channel[] channels;
    readonly Channel[] tails = new Channel[Tails];

    public PcmMixer(int outputRate, int voices)
    {
        OutputRate = outputRate;
        channels = new Channel[voices];
    }

    public int OutputRate { get; }

    public void Start(int voice, AudioClip clip, in VoiceMix mix)
    {
        lock (gate)
        {
            ref var c = ref channels[voice];
            c = new Channel { Active = true, Data = clip.Data, ClipRate = clip.SampleRate };
            Apply(ref c, mix);
            // A new voice starts at its level; the clip itself is made with a soft start.
            c.Left = c.TargetLeft;
            c.Right = c.TargetRight;
        }
    }

    public void Update(int voice, in VoiceMix mix)
    {
        lock (gate)
        {
            ref var c = ref channels[voice];
            if (c.Data is not null) Apply(ref c, mix);
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            ref var c = ref channels[voice];
            if (c.Active && !c.Paused)
                for (int i = 0; i < Tails; i++)
                {
                    if (tails[i].Active) continue;
                    tails[i] = c;
                    tails[i].TargetLeft = tails[i].TargetRight = 0f;
                    break;
                }
            c = default;
        }
    }

    /// <summary>Fills interleaved stereo frames (left, right, left, ...) with every voice mixed.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        lock (gate)
        {
            for (int i = 0; i < channels.Length; i++) Render(ref channels[i], stereo, frames);
            for (int i = 0; i < Tails; i++)
            {
                Render(ref tails[i], stereo, frames);
                // A tail has reached silence by the end of one buffer.
                tails[i] = default;
            }
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = SoftLimit(stereo[i]);
    }

    void Apply(ref Channel c, in VoiceMix mix)
    {
        float gain = Math.Max(0f, mix.Gain);
        float pan = Math.Clamp(mix.Pan, -1f, 1f);
        // Balance panning: the centre keeps both sides at full gain, a hard pan silences one.
        c.TargetLeft = gain * Math.Min(1f, 1f - pan);
        c.TargetRight = gain * Math.Min(1f, 1f + pan);
        c.Step = c.ClipRate / (double)OutputRate * Math.Max(0f, mix.Pitch);
        c.Loop = mix.Loop;
        c.Paused = mix.Paused;
    }

    static void Render(ref Channel c, Span<float> stereo, int frames)
    {
        if (!c.Active || c.Paused) return;
        var data = c.Data;
        int length = data.Length;
        if (length == 0)
        {
            c.Active = false;
            return;
        }
        float left = c.Left, right = c.Right;
        float stepLeft = (c.TargetLeft - left) / frames, stepRight = (c.TargetRight - right) / frames;
        double position = c.Position;
        for (int f = 0; f < frames; f++)
        {
            int index = (int)position;
            float frac = (float)(position - index);
            float a = data[index];
            float b = index + 1 < length ? data[index + 1] : c.Loop ? data[0] : 0f;
            float sample = a + (b - a) * frac;
            left += stepLeft;
            right += stepRight;
            stereo[2 * f] += sample * left;
            stereo[2 * f + 1] += sample * right;

            position += c.Step;
            if (position >= length)
            {
                if (!c.Loop)
                {
                    c.Active = false;
                    return;
                }
                position %= length;
            }
        }
        c.Left = c.TargetLeft;
        c.Right = c.TargetRight;
        c.Position = position;
    }

    /// <summary>Leaves levels up to 0.75 untouched and rounds off louder sums toward full scale instead of clipping them.</summary>
    static float SoftLimit(float x)
    {
        const float knee = 0.75f;
        float size = MathF.Abs(x);
        if (size <= knee) return x;
        return MathF.CopySign(knee + (1f - knee) * MathF.Tanh((size - knee) / (1f - knee)), x);
    }
}

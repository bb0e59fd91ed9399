namespace Engine.Audio;

/// <summary>A sound: mono samples in [-1, 1] at a sample rate. Clips are made in code and never change.</summary>
public sealed class AudioClip
{
    readonly float[] data;

    /// <summary>Makes a clip from a copy of the samples.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name ?? "";
        data = samples.ToArray();
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => data.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => data;

    /// <summary>The samples for the mixer, which only reads them.</summary>
    internal float[] Data => data;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

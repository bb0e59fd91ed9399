/*
 * Stands in for a sound device and enforces the order of calls: a voice must be started before it
 * is updated or stopped, and stopped before it is started again. A breach fails the running test.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A backend that remembers what it was told: the voices sounding and their latest mix.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public readonly Dictionary<int, (AudioClip Clip, VoiceMix Mix)> Sounding = new();
    /// <summary>
    /// Holds starts and stops in order; updates are left out, so tests can compare the whole list.
    /// </summary>
    public readonly List<string> Calls = new();

    public void Start(int voice, AudioClip clip, in VoiceMix mix)
    {
        if (Sounding.ContainsKey(voice)) Assert.Fail($"voice {voice} started twice");
        Sounding[voice] = (clip, mix);
        Calls.Add($"start {clip.Name}");
    }

    public void Update(int voice, in VoiceMix mix)
    {
        if (!Sounding.ContainsKey(voice)) Assert.Fail($"voice {voice} updated while silent");
        Sounding[voice] = (Sounding[voice].Clip, mix);
    }

    public void Stop(int voice)
    {
        if (!Sounding.Remove(voice, out var stopped)) Assert.Fail($"voice {voice} stopped while silent");
        Calls.Add($"stop {stopped.Clip.Name}");
    }

    /// <summary>
    /// Single throws unless exactly one sounding voice plays a clip of that name.
    /// </summary>
    public VoiceMix MixOf(string clipName) => Sounding.Values.Single(v => v.Clip.Name == clipName).Mix;

    public void Dispose() { }
}

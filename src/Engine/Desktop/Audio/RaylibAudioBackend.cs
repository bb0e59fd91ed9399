using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device: one stereo float stream whose buffers the engine's own
/// mixer fills on the device's audio thread. Mixing in managed code gives seamless loops, live
/// pitch, volume and pan per voice and any number of copies of a clip, without a Raylib sound
/// per voice.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int OutputRate = 44100;

    // The stream callback is a plain function pointer, so the mixer it feeds from is static.
    static PcmMixer? live;

    readonly PcmMixer mixer = new(OutputRate, AudioSystem.MaxVoices);
    readonly AudioStream stream;
    bool disposed;

    /// <summary>Plays through a stereo 32-bit float stream at <see cref="OutputRate"/> on the open device.</summary>
    public RaylibAudioBackend(AudioStream stream)
    {
        live = mixer;
        this.stream = stream;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Log.Info($"sound: {OutputRate} Hz stereo, up to {AudioSystem.MaxVoices} voices");
    }

    public void Start(int voice, AudioClip clip, in VoiceMix mix) => mixer.Start(voice, clip, mix);

    public void Update(int voice, in VoiceMix mix) => mixer.Update(voice, mix);

    public void Stop(int voice) => mixer.Stop(voice);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        live = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (live is { } current) current.Mix(stereo);
            else stereo.Clear();
        }
        catch (Exception)
        {
            // Nothing may escape into the native audio thread; a failed buffer is silence.
            stereo.Clear();
        }
    }
}

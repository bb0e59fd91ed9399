using Engine.Audio;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>Opens the sound device for the desktop host.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// The device backend, or the silent backend (with one log line) when no sound device opens.
    /// Either way the game behaves the same. Dispose the backend when the window closes.
    /// </summary>
    public static IAudioBackend TryCreate()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("no sound device opened; the game runs without sound");
            return new NullAudioBackend();
        }
        var stream = Raylib.LoadAudioStream(RaylibAudioBackend.OutputRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warn("the sound device gave no output stream; the game runs without sound");
            return new NullAudioBackend();
        }
        return new RaylibAudioBackend(stream);
    }
}

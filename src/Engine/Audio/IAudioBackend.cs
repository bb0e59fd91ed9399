namespace Engine.Audio;

/// <summary>
/// Where sound goes: a sound device, or nowhere. The <see cref="AudioSystem"/> decides what plays
/// and for how long (by the clips' lengths in game time, the same with or without a device) and
/// tells the backend; voices are numbered slots from 0 to <see cref="AudioSystem.MaxVoices"/> - 1.
/// Calls come from the main thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a clip in a free slot from its beginning.</summary>
    void Start(int voice, AudioClip clip, in VoiceMix mix);

    /// <summary>Changes how a playing voice sounds.</summary>
    void Update(int voice, in VoiceMix mix);

    /// <summary>Ends a voice; its slot may be started again at once.</summary>
    void Stop(int voice);
}

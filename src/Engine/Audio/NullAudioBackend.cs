namespace Engine.Audio;

/// <summary>
/// The backend without a sound device: headless runs, tests, and machines with no sound card.
/// Nothing is heard, but the audio system still tracks every voice by its clip's length in game
/// time, so the game behaves exactly as it does with sound.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void Start(int voice, AudioClip clip, in VoiceMix mix) { }

    public void Update(int voice, in VoiceMix mix) { }

    public void Stop(int voice) { }

    public void Dispose() { }
}

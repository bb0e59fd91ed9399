using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// The world's sound. It keeps the voices that play, advances them by game time (so a clip of
/// 0.5 s plays for 0.5 s of game time, and time scale 0 holds it), ends them at their clip's
/// length, and tells its backend what to play and how loud. Game logic reads the same "is
/// playing" with a sound device or without one. Sources and listeners find it through
/// <see cref="For"/>; a host adds one with its device backend before the first frame.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    /// <summary>Voices that can sound at once; beyond that the oldest one-shot gives way.</summary>
    public const int MaxVoices = 64;

    /// <summary>A sound at a point that would reach the listener fainter than this (by its volume and distance) is not played.</summary>
    public const float InaudibleGain = 0.01f;

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly List<AudioListener> listeners = new();
    long starts;
    bool fullWarned;

    public AudioSystem(IAudioBackend? backend = null)
    {
        Backend = backend ?? new NullAudioBackend();
        for (int i = 0; i < MaxVoices; i++) voices[i] = new Voice(i);
    }

    /// <summary>The world's audio system, made with the silent backend if the host added none.</summary>
    public static AudioSystem For(World world) => world.GetSystem<AudioSystem>() ?? world.AddSystem(new AudioSystem());

    public IAudioBackend Backend { get; }

    /// <summary>The player's master, music and effects volumes; sounds placed in the world without a source count as effects.</summary>
    public MixerVolumes Volumes { get; } = new();

    /// <summary>Voices playing or paused right now.</summary>
    public int ActiveVoices
    {
        get
        {
            int count = 0;
            foreach (var voice in voices) if (voice.Active) count++;
            return count;
        }
    }

    // ----- what sources ask for -----

    internal void Play(AudioSource source)
    {
        if (source.Clip is null)
        {
            Log.Warn($"audio source on \"{source.Name}\" has no clip to play");
            return;
        }
        // Playing again starts over; the old voice fades out on its own.
        if (source.MainVoice is Voice old) End(old);
        var voice = Begin(source.Clip, source, isMain: true, 1f, default);
        if (voice is not null) source.MainVoice = voice;
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Begin(clip, source, isMain: false, volumeScale, default);

    internal void PlayAtPoint(AudioClip clip, Vector3 point, float volume)
    {
        // Too far off to hear: it takes no voice, so a distant battle's gunfire cannot cut the near sounds short.
        if (CurrentListener() is { } listener
            && volume * AudioSource.DefaultMinDistance < InaudibleGain * Vector3.Distance(point, listener.Transform.Position))
            return;
        Begin(clip, null, isMain: false, volume, point);
    }

    /// <summary>Stops the source's clip and its one-shots.</summary>
    internal void Stop(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Active && voice.Owner == source) End(voice);
    }

    internal static void SetPaused(AudioSource source, bool paused)
    {
        if (source.MainVoice is Voice voice) voice.Paused = paused;
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    Voice? Begin(AudioClip clip, AudioSource? owner, bool isMain, float volumeScale, Vector3 point)
    {
        var voice = FreeVoice();
        if (voice is null) return null;
        voice.Active = true;
        voice.Clip = clip;
        voice.Owner = owner;
        voice.IsMain = isMain;
        voice.VolumeScale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        voice.Point = point;
        voice.Position = 0;
        voice.Paused = false;
        voice.StartedAt = starts++;
        voice.Sent = MixOf(voice);
        Backend.Start(voice.Slot, clip, voice.Sent);
        return voice;
    }

    Voice? FreeVoice()
    {
        Voice? oldestOneShot = null;
        foreach (var voice in voices)
        {
            if (!voice.Active) return voice;
            if (!voice.IsMain && (oldestOneShot is null || voice.StartedAt < oldestOneShot.StartedAt)) oldestOneShot = voice;
        }
        if (oldestOneShot is not null)
        {
            End(oldestOneShot);
            return oldestOneShot;
        }
        if (!fullWarned) Log.Warn($"audio: all {MaxVoices} voices hold playing clips; a new sound is dropped");
        fullWarned = true;
        return null;
    }

    void End(Voice voice)
    {
        if (!voice.Active) return;
        voice.Active = false;
        if (voice.IsMain && voice.Owner is { } owner && owner.MainVoice == voice) owner.MainVoice = null;
        voice.Owner = null;
        voice.Clip = null!;
        Backend.Stop(voice.Slot);
    }

    // ----- the frame -----

    /// <summary>Voices advance by the frame's game time; a clip that has run its length ends.</summary>
    void IWorldSystem.OnFrameBegin() => Advance(World.Current.Clock.FrameDelta);

    /// <summary>After the frame's changes (volume, mute, placement), the backend hears about them.</summary>
    void IWorldSystem.OnFrameEnd()
    {
        foreach (var voice in voices)
        {
            if (!voice.Active) continue;
            var mix = MixOf(voice);
            if (mix == voice.Sent) continue;
            voice.Sent = mix;
            Backend.Update(voice.Slot, mix);
        }
    }

    /// <summary>Sounds belong to their scene: a load silences them all.</summary>
    void IWorldSystem.OnSceneUnloading(Scene scene) => StopAll();

    internal void Advance(float gameSeconds)
    {
        foreach (var voice in voices)
        {
            if (!voice.Active || voice.Paused) continue;
            voice.Position += gameSeconds * PitchOf(voice);
            double length = voice.Clip.Length;
            if (voice.Position < length) continue;
            if (LoopsNow(voice) && length > 0) voice.Position %= length;
            else End(voice);
        }
    }

    /// <summary>Stops every voice.</summary>
    public void StopAll()
    {
        foreach (var voice in voices) End(voice);
    }

    static bool LoopsNow(Voice voice) => voice.IsMain && voice.Owner is { Loop: true };

    static float PitchOf(Voice voice) => voice.Owner is { } owner && float.IsFinite(owner.Pitch) ? Math.Clamp(owner.Pitch, 0f, 4f) : 1f;

    VoiceMix MixOf(Voice voice)
    {
        var owner = voice.Owner;
        float gain = AudioListener.Volume * voice.VolumeScale * Volumes.Of(owner?.Group ?? AudioGroup.Effects);
        float blend = 1f, minDistance = AudioSource.DefaultMinDistance;
        Vector3 at = voice.Point;
        if (owner is not null)
        {
            gain *= owner.Mute || !float.IsFinite(owner.Volume) ? 0f : Math.Clamp(owner.Volume, 0f, 1f);
            blend = float.IsFinite(owner.SpatialBlend) ? Math.Clamp(owner.SpatialBlend, 0f, 1f) : 0f;
            minDistance = owner.MinDistance;
            if (blend > 0f) at = owner.Transform.Position;
        }

        float pan = 0f;
        var listener = CurrentListener();
        if (blend > 0f && listener is not null)
        {
            var ears = listener.Transform;
            var offset = at - ears.Position;
            float distance = offset.Length();
            float near = minDistance > 0f ? minDistance : AudioSource.DefaultMinDistance;
            // Inverse-distance fading past the near distance, blended in by how 3D the sound is.
            float fade = near / Math.Max(distance, near);
            gain *= 1f + (fade - 1f) * blend;
            if (distance > 1e-4f) pan = Math.Clamp(Vector3.Dot(offset / distance, ears.Right), -1f, 1f) * blend * 0.8f;
        }
        return new VoiceMix(gain, pan, PitchOf(voice), LoopsNow(voice), voice.Paused);
    }

    AudioListener? CurrentListener()
    {
        for (int i = listeners.Count - 1; i >= 0; i--)
            if (listeners[i] != null && listeners[i].IsActiveAndEnabled) return listeners[i];
        return null;
    }
}

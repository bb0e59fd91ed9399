using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// Plays sounds from its object. Its own clip plays with <see cref="Play"/> (and on enable when
/// <see cref="PlayOnAwake"/>), loops while <see cref="Loop"/>, and follows <see cref="Volume"/>,
/// <see cref="Pitch"/> and <see cref="Mute"/> as they change. One-shots play beside it. Disabling
/// the source or deactivating its object stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Within this distance a 3D sound plays at full volume.</summary>
    public const float DefaultMinDistance = 10f;

    public AudioClip? Clip;

    /// <summary>0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Playback speed: 2 plays an octave up in half the time; 0 to 4.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>The player's volume it follows, besides the master volume.</summary>
    public AudioGroup Group = AudioGroup.Effects;

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute;

    public bool PlayOnAwake = true;

    /// <summary>0: heard the same everywhere; 1: fades with distance from the listener and pans.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance of the listener a 3D sound is not faded.</summary>
    public float MinDistance = DefaultMinDistance;

    internal Voice? MainVoice;

    /// <summary>True while the source's own clip plays (not while paused, and not for one-shots).</summary>
    public bool IsPlaying => MainVoice is { Paused: false };

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play()
    {
        if (Refused("play")) return;
        AudioSystem.For(World.Current).Play(this);
    }

    /// <summary>Stops the clip and the one-shots of this source.</summary>
    public void Stop() => AudioSystem.For(World.Current).Stop(this);

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there, <see cref="Play"/> starts over.</summary>
    public void Pause() => AudioSystem.SetPaused(this, true);

    public void UnPause() => AudioSystem.SetPaused(this, false);

    /// <summary>Plays a clip once beside the source's own, at the source's volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warn($"audio source on \"{Name}\" was asked for a one-shot without a clip");
            return;
        }
        if (Refused("play a one-shot")) return;
        AudioSystem.For(World.Current).PlayOneShot(this, clip, volumeScale);
    }

    /// <summary>Plays a clip once at a place in the world, heard from the listener; it does not follow anything.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warn("a sound at a point was asked for without a clip");
            return;
        }
        AudioSystem.For(World.Current).PlayAtPoint(clip, position, volume);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => AudioSystem.For(World.Current).Stop(this);

    bool Refused(string what)
    {
        if (IsActiveAndEnabled) return false;
        Log.Warn($"audio source on \"{Name}\" is disabled or inactive and cannot {what}");
        return true;
    }
}

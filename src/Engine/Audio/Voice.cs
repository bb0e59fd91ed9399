using System.Numerics;

namespace Engine.Audio;

/// <summary>One sound being played: a source's clip, one of its one-shots, or a sound at a point.</summary>
internal sealed class Voice(int slot)
{
    public readonly int Slot = slot;
    public bool Active;
    public AudioClip Clip = null!;

    /// <summary>The source it belongs to; null for a sound played at a point.</summary>
    public AudioSource? Owner;

    /// <summary>True for the source's own clip (Play), false for its one-shots.</summary>
    public bool IsMain;

    public float VolumeScale;
    public Vector3 Point;
    public double Position;
    public bool Paused;
    public long StartedAt;
    public VoiceMix Sent;
}

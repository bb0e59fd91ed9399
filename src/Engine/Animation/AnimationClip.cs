using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A clip written as code: a function that poses an object at a time into the clip. A clip
/// runs for <see cref="Length"/> seconds and then holds its last pose, or starts over when it
/// loops. Clips are shared and never change; the pose function must not allocate, as it runs
/// every frame while the clip plays.
/// </summary>
public sealed class AnimationClip
{
    readonly Action<GameObject, float> pose;

    /// <param name="name">Shown in logs.</param>
    /// <param name="length">Seconds; at least one frame long.</param>
    /// <param name="loop">Starts over at the end instead of holding the last pose.</param>
    /// <param name="pose">Poses the animated object at a time in seconds from 0 to <paramref name="length"/>.</param>
    public AnimationClip(string name, float length, bool loop, Action<GameObject, float> pose)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 1e-3f ? length : 1e-3f;
        Loop = loop;
        this.pose = pose ?? throw new ArgumentNullException(nameof(pose));
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The time into the clip that a playing time shows: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime(float playedSeconds)
    {
        if (playedSeconds <= 0f) return 0f;
        return Loop ? playedSeconds % Length : MathF.Min(playedSeconds, Length);
    }

    /// <summary>True once a clip that does not loop has played to its end.</summary>
    public bool IsOver(float playedSeconds) => !Loop && playedSeconds >= Length;

    /// <summary>Poses the object as the clip shows it after this much playing time.</summary>
    public void Sample(GameObject target, float playedSeconds) => pose(target, ClipTime(playedSeconds));

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loops" : "")})";
}

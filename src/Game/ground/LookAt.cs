using Engine.Core;

namespace Game.Ground;

/// <summary>
/// A pointer that keeps facing whatever carries the tag "target" at the moment (the guide arrow
/// to the next service, the next checkpoint): it looks the object up every frame and turns its
/// forward axis to it, world up as up. With nothing tagged so, it keeps its last turn.
/// </summary>
public sealed class LookAt : Component
{
    public const string TargetTag = "target";

    /// <summary>The object faced, looked up every frame.</summary>
    public GameObject? checkpoint;

    protected override void Update()
    {
        checkpoint = GameObject.FindWithTag(TargetTag);
        if (checkpoint is not null) Transform.LookAt(checkpoint.Transform.Position);
    }
}

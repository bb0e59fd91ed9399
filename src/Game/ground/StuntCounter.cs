using Engine.Core;
using Engine.Physics;
using Engine.Platform;

namespace Game.Ground;

/// <summary>
/// A gate of a checkpoint course: a trigger box that counts once, when the vehicle's body (a
/// collider tagged "body") passes through it. Counting switches the gate's box off and advances
/// the course on the scene's <see cref="CheckpointController"/> (the object tagged "level"). A
/// gate on an object tagged "Destination" never counts.
/// </summary>
public sealed class StuntCounter : Component
{
    public const string BodyTag = "body", DestinationTag = "Destination";

    /// <summary>Set to 0 when a course starts.</summary>
    public static int a;
    bool check;

    /// <summary>True until the gate has counted.</summary>
    public bool IsWaiting => check;

    protected override void Start() => check = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag(DestinationTag) || !other.CompareTag(BodyTag) || !check) return;
        Log.Debug(other.Tag);
        GetComponent<BoxCollider>()!.Enabled = false;
        CheckpointController.currentcheckpoint++;
        GameObject.FindWithTag(CheckpointController.LevelTag)!.GetComponent<CheckpointController>()!.updatecheckpoint();
        check = false;
    }
}

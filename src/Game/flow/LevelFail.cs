using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Flow;

/// <summary>
/// Sits on the player's vehicle and ends the level when it touches an obstacle zone tagged
/// "hardals": the controls go, the obstacle panel shows and the game falls silent. The game keeps
/// running behind the panel. It fails a level once.
/// </summary>
public sealed class LevelFail : Component
{
    public const string ObstacleTag = "hardals";

    /// <summary>The obstacle failure panel.</summary>
    public GameObject? Failed;
    /// <summary>The control set hidden on failure.</summary>
    public GameObject? Controls;
    /// <summary>True once an obstacle failure has been reported (shared by every vehicle).</summary>
    public static bool fail;

    protected override void Start() => fail = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ObstacleTag) || fail) return;
        Controls.SetActiveIfSet(false);
        Failed.SetActiveIfSet(true);
        fail = true;
        AudioListener.Volume = 0f;
    }
}

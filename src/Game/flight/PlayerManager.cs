using Engine.Core;

namespace BrennicKit;

/// <summary>
/// Marks the plane it sits on as the player's: the flight camera follows it by default, only its
/// death fails the level, and a kill scores for the player only when the last hit came from it.
/// </summary>
public class PlayerManager : Component
{
    /// <summary>The player's flight input on the same plane, found on creation.</summary>
    public PlayerController? PlayerControl;

    /// <summary>The target indicators on the same plane, found on creation; null when it has none.</summary>
    public Indicator? Indicate;

    protected override void Awake()
    {
        PlayerControl = GetComponent<PlayerController>();
        Indicate = GetComponent<Indicator>();
    }
}

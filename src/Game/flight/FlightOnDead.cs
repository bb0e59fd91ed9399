using Engine.Core;

namespace BrennicKit;

/// <summary>
/// The base of a plane's death reactions: the damage component sends "OnDead" to the plane when
/// it dies, and a derived reaction (the enemy's scoring, the player's game-over screen) overrides
/// <see cref="OnDead"/>.
/// </summary>
public class FlightOnDead : Component
{
    /// <summary>The flight model on the same plane, found on creation.</summary>
    protected FlightSystem? flight;

    protected override void Awake() => flight = GetComponent<FlightSystem>();

    /// <summary>The message "OnDead": the plane has just died. Does nothing here.</summary>
    public virtual void OnDead() { }
}

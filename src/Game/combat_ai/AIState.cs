namespace BrennicKit;

/// <summary>What an AI pilot is doing: flying back to the battle, patrolling for a target, attacking one, or breaking away.</summary>
public enum AIState
{
    Idle,
    Patrol,
    Attacking,
    TurnPosition,
}

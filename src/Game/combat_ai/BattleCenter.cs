using Engine.Core;

namespace BrennicKit;

/// <summary>Marks the centre of an air battle: the pilots patrol around it and return to it when they stray.</summary>
public sealed class BattleCenter : Component
{
    /// <summary>Keeps the pilots' flight targets from lying lower than the centre.</summary>
    public bool FixedFloor;
}

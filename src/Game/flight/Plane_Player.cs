using Engine.Core;

namespace BrennicKit;

/// <summary>Marks a plane flown by the player; it has no behaviour.</summary>
public sealed class Plane_Player : Component
{
}

using Engine.Core;

namespace BrennicKit;

/// <summary>Marks a plane flown by an AI pilot; it has no behaviour.</summary>
public sealed class Plane_AI : Component
{
}

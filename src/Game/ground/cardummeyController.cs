using Engine.Core;

namespace Game.Ground;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>Marks a parked dummy car in a scene; it has no behaviour of its own.</summary>
public sealed class cardummeyController : Component
{
}

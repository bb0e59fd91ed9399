using Engine.Core;

namespace Game.Art;

/// <summary>The parts of a built car-wash station: its frame stays, its equipment is shown while a vehicle passes through.</summary>
/// <param name="Equipment">Brushes and spray ("Equipment"), which the scene shows between the entry and exit triggers.</param>
public sealed record CarWashParts(GameObject Root, GameObject Frame, GameObject Equipment);

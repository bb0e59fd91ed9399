using Engine.Core;

namespace Game.Art;

/// <summary>The parts of a built tire shop that its show animates; the scene names them for it.</summary>
/// <param name="Stand">The lifting stand under the plane ("Stand"), pivoted at its base.</param>
/// <param name="Changers">The two tyre changers ("Changer1", "Changer2"), each with a tyre lying on its turntable ("Tyre", spins about Y).</param>
/// <param name="Racks">The shelves of spare tyres ("Racks").</param>
public sealed record TireShopParts(GameObject Root, GameObject Stand, GameObject[] Changers, GameObject Racks);

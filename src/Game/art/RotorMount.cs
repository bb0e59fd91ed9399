using System.Numerics;

namespace Game.Art;

/// <summary>Where a spinning propeller or fan sits on a plane: its object's name and its hub in the plane's space; it spins about its own Z.</summary>
public readonly record struct RotorMount(string Name, Vector3 Position);

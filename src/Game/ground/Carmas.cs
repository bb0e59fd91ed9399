using Engine.Core;
using Game.Kits.Vehicles;

namespace Game.Ground;

/// <summary>Makes a bare car controller on start, attached to nothing: it drives nothing and changes nothing in the scene.</summary>
public sealed class Carmas : Component
{
    /// <summary>The controller made on start.</summary>
    public CarController? Car { get; private set; }

    protected override void Start() => Car = new CarController();
}

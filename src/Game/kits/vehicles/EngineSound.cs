namespace Game.Kits.Vehicles;

/// <summary>Which engine a vehicle sounds like.</summary>
public enum EngineSound
{
    Propeller,
    Jet,
}

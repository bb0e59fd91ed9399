namespace Game.Art;

/// <summary>Where a plane's engines sit.</summary>
public enum EngineLayout
{
    /// <summary>One propeller on the nose.</summary>
    NoseProp,
    /// <summary>Propellers on nacelles along the wings.</summary>
    WingProps,
    /// <summary>Jet pods hung under the wings.</summary>
    WingPods,
    /// <summary>Jet pods on the sides of the rear fuselage.</summary>
    RearPods,
    /// <summary>Jets inside the fuselage: intakes at its sides, nozzles at its tail.</summary>
    Internal,
}

namespace Game.Defs;

/// <summary>The goal zone a mode's levels end in.</summary>
public enum GoalKind
{
    /// <summary>A lot the plane's body must arrive in ("bus"-tagged planes).</summary>
    Lot,

    /// <summary>A four-wheel parking zone with the HUD's meter, finishing a Wash level.</summary>
    WashZone,

    /// <summary>A four-wheel parking zone with the HUD's meter, finishing a Simulator level.</summary>
    SimulatorZone,
}

namespace Game.Art;

/// <summary>A plane's engines, in metres; pods and nacelles come in a mirrored pair.</summary>
/// <param name="Radius">A nacelle's or nozzle's radius; the nose spinner's for a nose propeller.</param>
/// <param name="Length">A nacelle's length.</param>
/// <param name="Offset">How far each engine sits out from the centreline.</param>
/// <param name="FrontZ">Where the engines' fronts lie along the plane (pods and nacelles).</param>
/// <param name="Drop">How far a wing engine's axis hangs below the wing, or a rear pod's axis sits above the fuselage axis.</param>
/// <param name="Blades">Blades of each propeller or fan.</param>
/// <param name="PropellerRadius">Hub to blade tip of a propeller.</param>
public sealed record EngineShape(
    EngineLayout Layout,
    float Radius,
    float Length = 0f,
    float Offset = 0f,
    float FrontZ = 0f,
    float Drop = 0f,
    int Blades = 3,
    float PropellerRadius = 0f);

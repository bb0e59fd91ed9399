namespace Game.Art;

/// <summary>How a plane's fins and tailplanes are arranged.</summary>
public enum TailLayout
{
    /// <summary>One fin with the tailplane on the fuselage.</summary>
    Conventional,
    /// <summary>One fin with the tailplane on its top.</summary>
    TTail,
    /// <summary>Two fins leaning outward, the tailplanes low at the sides (fighters).</summary>
    TwinFins,
}

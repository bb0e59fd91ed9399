using Engine.Mathematics;

namespace Game.Art;

/// <summary>
/// A plane's paint scheme, painted into its livery texture: the roof and belly colours split
/// along the side, a cheatline stripe, the wings', tail's and accent colours, and a row of
/// cabin windows. Heights on the side run from −1 (belly) to 1 (roof).
/// </summary>
/// <param name="Top">The upper fuselage.</param>
/// <param name="Belly">The lower fuselage, below <paramref name="SplitHeight"/>.</param>
/// <param name="Stripe">The cheatline along each side.</param>
/// <param name="Wing">Wings and tailplanes.</param>
/// <param name="Tail">Fins, engine nacelles and the rear of the roof.</param>
/// <param name="Accent">Wing-tip bands, the fin's band and the thin line over the belly split.</param>
/// <param name="SplitHeight">Where the belly colour gives way to the roof colour.</param>
/// <param name="StripeHeight">The middle of the cheatline.</param>
/// <param name="StripeWidth">Half the cheatline's height, 0 for none.</param>
/// <param name="CabinWindows">Windows along each side of the cabin, 0 for none.</param>
public sealed record PlaneLivery(
    Color Top,
    Color Belly,
    Color Stripe,
    Color Wing,
    Color Tail,
    Color Accent,
    float SplitHeight = -0.25f,
    float StripeHeight = 0.05f,
    float StripeWidth = 0.08f,
    int CabinWindows = 0);

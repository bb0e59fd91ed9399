using Engine.Core;

namespace Game.Art;

/// <summary>
/// The parts of a built wash bay that the wash show switches on and off. The scene names them
/// for its show; the bay gives them plain names.
/// </summary>
/// <param name="Sprinklers">The sprinkler pipe and heads over the bay ("Sprinklers").</param>
/// <param name="Spray">The soapy water falling from the sprinklers ("Spray").</param>
/// <param name="Washers">The four washer arms ("Washer1" to "Washer4"), each pivoted at the foot of its post.</param>
/// <param name="Curtains">The four water curtains ("Curtain1" to "Curtain4"), one hanging from each washer arm.</param>
/// <param name="Brushes">The brushes: left side, right side (both spin about Y) and top (spins about X); "BrushLeft", "BrushRight", "BrushTop".</param>
public sealed record WashBayParts(
    GameObject Root,
    GameObject Gantry,
    GameObject Sprinklers,
    GameObject Spray,
    GameObject[] Washers,
    GameObject[] Curtains,
    GameObject[] Brushes);

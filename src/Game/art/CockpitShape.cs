namespace Game.Art;

/// <summary>The cockpit's glass and the pilot's eye, in metres.</summary>
/// <param name="Station">The glass's middle along the fuselage, as a station (0 tail, 1 nose).</param>
/// <param name="Length">Front to back of the glass.</param>
/// <param name="Width">A bubble's width.</param>
/// <param name="Height">How far a bubble stands above the roof.</param>
/// <param name="EyeHeight">The pilot's eye above the fuselage axis, a little behind the glass's middle.</param>
public sealed record CockpitShape(
    CanopyStyle Style,
    float Station,
    float Length,
    float Width = 0f,
    float Height = 0f,
    float EyeHeight = 0.5f);

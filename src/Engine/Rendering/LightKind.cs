namespace Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>From far away along the object's forward axis, everywhere alike: the sun or the moon.</summary>
    Directional,

    /// <summary>All round from the object's position, fading to nothing at its range: a lamp.</summary>
    Point,

    /// <summary>From the object's position along its forward axis, in a cone: a floodlight, a landing light.</summary>
    Spot,
}

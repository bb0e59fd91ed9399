using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Glowing points on an object: soft round sprites that add their light to what is behind them and
/// always face the camera (lamp halos, navigation lights, a muzzle's flash). Each is
/// <see cref="Size"/> metres across, but never drawn smaller than <see cref="MinPixels"/> nor
/// larger than <see cref="MaxPixels"/>, so a lamp far off stays a visible point and one close by
/// does not fill the screen. A colour's opacity scales its light. Blinking glows flash each at
/// its own moment of the period, so two planes side by side do not flash together. Hidden objects, hidden components and a brightness of 0 draw nothing.
/// </summary>
public sealed class GlowPoints : Component
{
    /// <summary>The points in the object's own space.</summary>
    public Vector3[] Points = Array.Empty<Vector3>();

    /// <summary>Each point's colour (its alpha scales the light); a point past the end of this array takes <see cref="Color"/>.</summary>
    public Color[] Colors = Array.Empty<Color>();

    /// <summary>The colour of the points without one of their own.</summary>
    public Color Color = Color.White;

    /// <summary>Diameter of a glow in metres, before the pixel limits.</summary>
    public float Size = 1f;

    public float MinPixels = 3f;

    public float MaxPixels = 48f;

    /// <summary>
    /// How much a glow hides what is behind it, 0 to 1: at 0 its light only adds (a lamp at night),
    /// higher it also covers, so it keeps its colour against a bright sky (a muzzle's flash by day).
    /// </summary>
    public float Cover;

    /// <summary>Scales every point's light; 0 hides them.</summary>
    public float Brightness = 1f;

    /// <summary>
    /// Shines only while the scene's point and spot lights do (<see cref="RenderSettings.LocalLights"/>,
    /// at night), as lamps do: a lamp's halo by day would be a smudge on the ground.
    /// </summary>
    public bool WithLocalLights;

    /// <summary>Seconds between flashes of a blinking glow (a strobe); 0 shines steadily.</summary>
    public float BlinkPeriod;

    /// <summary>Seconds each flash lasts.</summary>
    public float FlashTime = 0.08f;

    internal int RegistrySlot = -1;

    /// <summary>The colour of point <paramref name="index"/>.</summary>
    public Color ColorOf(int index) => index < Colors.Length ? Colors[index] : Color;

    protected override void OnEnable() => GlowRegistry.Of(GameObject.Scene).Add(this);

    protected override void OnDisable() => GlowRegistry.Of(GameObject.Scene).Remove(this);
}

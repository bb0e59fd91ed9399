using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A glowing streak behind a moving object (a tracer round): from the object's position back
/// along its -Z axis for <see cref="Length"/> metres, <see cref="WidthPixels"/> wide on screen at
/// any distance, bright at the head and fading to a fifth at the tail, with a round glow of
/// <see cref="HeadPixels"/> at the head so it shows even seen end-on. The streak never reaches
/// back past where the object was when it was last shown, so a round just fired does not trail
/// out behind the gun.
/// </summary>
public sealed class GlowStreak : Component
{
    public Color Color = Color.White;

    /// <summary>How much the streak hides what is behind it, 0 (its light only adds) to 1 (see <see cref="GlowPoints.Cover"/>).</summary>
    public float Cover;

    /// <summary>Length of the streak in metres.</summary>
    public float Length = 20f;

    public float WidthPixels = 3f;

    /// <summary>Diameter of the head's glow in pixels; 0 for none.</summary>
    public float HeadPixels = 6f;

    internal int RegistrySlot = -1;

    /// <summary>Where the object was when it was last shown: the streak's tail reaches no farther back.</summary>
    public Vector3 Origin { get; private set; }

    protected override void OnEnable()
    {
        Origin = Transform.Position;
        GlowRegistry.Of(GameObject.Scene).Add(this);
    }

    protected override void OnDisable() => GlowRegistry.Of(GameObject.Scene).Remove(this);
}

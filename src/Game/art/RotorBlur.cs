using Engine.Core;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// On a propeller: while it turns fast (the plane's rig reports at least <see cref="BlurFrom"/>
/// degrees a second as it turns it) its blades give way to the see-through disc they sweep (the
/// "Blur" child) and only the spinner stays solid, as a spinning propeller looks to the eye;
/// turning slowly, or no longer turned, the blades show. From far off (beyond
/// <see cref="ShownWithin"/> of the camera) the blades stay, where the disc would only cost a
/// see-through draw for a few pixels. Performance: it runs a frame only while blurred, to see
/// the propeller slow or stop; the rest of the time the rig's turning drives it.
/// </summary>
public sealed class RotorBlur : Component
{
    /// <summary>Degrees a second from which the blades blur (idling turns them at about half of it).</summary>
    public const float BlurFrom = 1000f;

    /// <summary>Metres from the camera within which a fast propeller is drawn as its disc.</summary>
    public const float ShownWithin = 150f;

    /// <summary>The whole propeller, and its spinner alone.</summary>
    public Mesh? Blades, Hub;

    MeshRenderer? look;
    GameObject? disc;
    bool blurred, found;
    int followedFrame;

    /// <summary>Whether the disc is shown instead of the blades.</summary>
    public bool Blurred => blurred;

    /// <summary>The rig turned the propeller this frame at a rate in degrees a second.</summary>
    public void Follow(float degreesPerSecond)
    {
        followedFrame = Time.FrameCount;
        var view = Camera.Current;
        bool near = view is not null && (view.Transform.Position - Transform.Position).LengthSquared() < ShownWithin * ShownWithin;
        Show(near && degreesPerSecond >= BlurFrom);
    }

    protected override void Update()
    {
        // Not turned in the last frame or this one: the engine stopped.
        if (Time.FrameCount - followedFrame > 1) Show(false);
    }

    void Show(bool blur)
    {
        if (blur == blurred) return;
        if (!found)
        {
            found = true;
            look = GetComponent<MeshRenderer>();
            disc = Transform.Find("Blur")?.GameObject;
        }
        if (look is null || disc is null) return;
        blurred = blur;
        look.Mesh = blur ? Hub : Blades;
        disc.SetActive(blur);
        Enabled = blur;
    }
}

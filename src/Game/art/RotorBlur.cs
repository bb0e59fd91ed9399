using Engine.Core;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// On a propeller: while it turns fast (the plane's rig reports at least <see cref="BlurFrom"/>
/// degrees a second) its blades give way to the see-through disc they sweep (the "Blur" child) and
/// only the spinner stays solid, as a spinning propeller looks to the eye; turning slowly, or
/// standing, the blades show. From far off (beyond <see cref="ShownWithin"/> of the camera) the
/// blades stay, where the disc would only cost a see-through draw for a few pixels.
/// </summary>
public sealed class RotorBlur : Component
{
    /// <summary>Degrees a second from which the blades blur (idling turns them at about half of it).</summary>
    public const float BlurFrom = 1000f;

    /// <summary>Metres from the camera within which a fast propeller is drawn as its disc.</summary>
    public const float ShownWithin = 150f;

    /// <summary>The whole propeller, and its spinner alone.</summary>
    public Mesh? Blades, Hub;

    PlaneRig? rig;
    MeshRenderer? look;
    GameObject? disc;
    bool blurred;

    /// <summary>Whether the disc is shown instead of the blades.</summary>
    public bool Blurred => blurred;

    protected override void Start()
    {
        rig = GetComponentInParent<PlaneRig>();
        look = GetComponent<MeshRenderer>();
        disc = Transform.Find("Blur")?.GameObject;
    }

    protected override void Update()
    {
        if (rig is null || look is null || disc is null) return;
        var view = Camera.Current;
        bool near = view is not null && (view.Transform.Position - Transform.Position).LengthSquared() < ShownWithin * ShownWithin;
        bool blur = near && rig.RotorRate >= BlurFrom;
        if (blur == blurred) return;
        blurred = blur;
        look.Mesh = blur ? Hub : Blades;
        disc.SetActive(blur);
    }
}

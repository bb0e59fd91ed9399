using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;

namespace Game.Menu;

#pragma warning disable CS8981 // the camera keeps the game's own lower-case name

/// <summary>
/// A camera that stands on a point of a shared vehicle list and keeps looking at a target.
/// Every frame it is placed between <see cref="next"/> and <see cref="previous"/> at fraction
/// <see cref="time"/> (the default 100 is clamped to 1: right at <see cref="previous"/>) and
/// turned toward <see cref="target"/>. The shared <see cref="Cars"/> list must hold at least two
/// entries before the camera is created; the scene that uses it fills the list.
/// </summary>
public sealed class carselectioncamera : Component
{
    /// <summary>The point the camera looks at.</summary>
    public Transform? target;

    /// <summary>The point the camera moves away from.</summary>
    public static Transform? next;

    /// <summary>The point the camera moves to.</summary>
    public static Transform? previous;

    /// <summary>Carried; nothing reads them.</summary>
    public static bool Nextchanged, Previouschanged;

    /// <summary>The vehicles (or camera points) the camera can stand on; at least two.</summary>
    public static GameObject?[] Cars = [];

    /// <summary>How far from <see cref="next"/> toward <see cref="previous"/> the camera stands; clamped to 0..1.</summary>
    public float time = 100f;

    /// <summary>Carried; nothing reads it.</summary>
    public int CurrentActiveCarIndex;

    protected override void Awake()
    {
        if (Cars.Length < 2 || Cars[0] is null || Cars[1] is null)
        {
            Log.Error($"car selection camera \"{Name}\": the shared vehicle list needs two vehicles before the camera is made; it has {Cars.Length}");
            return;
        }
        previous = Cars[0]!.Transform;
        next = Cars[1]!.Transform;
    }

    protected override void Start()
    {
        Log.Debug($"car selection camera looks at {target?.GameObject.Name ?? "nothing"}");
        next = target;
    }

    protected override void Update()
    {
        MoveCamBackward();
        if (target is not null) Transform.LookAt(target);
    }

    /// <summary>Places the camera between <see cref="next"/> and <see cref="previous"/> at fraction <see cref="time"/>.</summary>
    public void MoveCamBackward()
    {
        if (next is null || previous is null) return;
        // The names are a development aid; they are only put together when debug lines are kept.
        Log.Debug($"car selection camera: from {previous.GameObject.Name} and {next.GameObject.Name}");
        Transform.Position = VectorMath.Lerp(next.Position, previous.Position, time);
    }

    /// <summary>
    /// Walks the shared list in one call, standing the camera between <see cref="previous"/> and
    /// each following vehicle in turn and pointing <see cref="target"/> at <see cref="next"/>, so
    /// it ends at the last vehicle. The walk stops at the list's end rather than reading past it.
    /// </summary>
    public void MoveCamForward()
    {
        if (previous is null) return;
        for (int i = 0; i + 1 < Cars.Length; i++)
        {
            if (Cars[i + 1] is not { } vehicle) continue;
            Transform.Position = VectorMath.Lerp(previous.Position, vehicle.Transform.Position, time);
            target = next;
        }
    }
}

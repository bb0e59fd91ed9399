using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace BrennicKit;

/// <summary>
/// The chase camera of the flying phase, on the object named "FlightCamera". Every physics step it
/// looks a little ahead of the target's nose and closes part of the gap to its place behind and
/// above the target: the fraction h × distance × <see cref="FollowSpeedMult"/>, so it catches up
/// fast from far and settles slowly close by. It also cycles the shown camera through
/// <see cref="Cameras"/> (cockpit or fixed cameras, then itself, which joins the list last on
/// creation), and re-enables itself whenever every camera of the list is off.
/// </summary>
public sealed class FlightView : Component
{
    /// <summary>The followed plane; when unset on start, the first plane carrying <see cref="PlayerManager"/>.</summary>
    public GameObject? Target;
    /// <summary>The cameras <see cref="SwitchCameras"/> cycles through, this view's own object last.</summary>
    public GameObject?[] Cameras = System.Array.Empty<GameObject?>();
    /// <summary>Follow rate per unit of distance.</summary>
    public float FollowSpeedMult = 0.5f;
    /// <summary>Rate at which the viewing direction follows the target's turns.</summary>
    public float TurnSpeedMult = 5f;

    int indexCamera;

    /// <summary>x: look-ahead along the target's nose; y: weight of the target's up in the chase direction; z: chase distance.</summary>
    public Vector3 Offset = new(10f, 0.5f, 10f);

    // The smoothed direction from the target toward the camera, before scaling by Offset.z.
    Vector3 positionTargetUp;

    protected override void Awake() => AddCamera(GameObject);

    protected override void Start()
    {
        if (Target == null) Target = FindFirstObjectOfType<PlayerManager>()?.GameObject;
    }

    /// <summary>Appends a camera object to <see cref="Cameras"/>.</summary>
    public void AddCamera(GameObject? cam)
    {
        var longer = new GameObject?[Cameras.Length + 1];
        Cameras.CopyTo(longer, 0);
        longer[^1] = cam;
        Cameras = longer;
    }

    /// <summary>Shows the next camera of the list, and only it.</summary>
    public void SwitchCameras()
    {
        indexCamera++;
        if (indexCamera >= Cameras.Length) indexCamera = 0;
        foreach (var entry in Cameras)
            if (entry != null) Switch(entry, false);
        if (indexCamera < Cameras.Length && Cameras[indexCamera] is { } shown && shown != null) Switch(shown, true);
    }

    static void Switch(GameObject entry, bool on)
    {
        var camera = entry.GetComponent<Camera>();
        if (camera != null) camera.Enabled = on;
        var listener = entry.GetComponent<AudioListener>();
        if (listener != null) listener.Enabled = on;
    }

    protected override void FixedUpdate()
    {
        if (Target == null) return;
        var target = Target.Transform;
        float h = Time.DeltaTime;
        Transform.LookAt(target.Position + target.Forward * Offset.X);
        positionTargetUp = VectorMath.Lerp(positionTargetUp, -target.Forward + target.Up * Offset.Y, h * TurnSpeedMult);
        Vector3 destination = target.Position + positionTargetUp * Offset.Z;
        float distance = Vector3.Distance(destination, Transform.Position);
        Transform.Position = VectorMath.Lerp(Transform.Position, destination, h * distance * FollowSpeedMult);
    }

    protected override void Update()
    {
        foreach (var entry in Cameras)
        {
            if (entry == null) continue;
            var camera = entry.GetComponent<Camera>();
            if (camera != null && camera.Enabled) return;
        }
        Switch(GameObject, true);
    }
}

using System.Numerics;
using Engine.Rendering;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Art;

namespace Game.Ground;

/// <summary>
/// A walking member of the ground staff. It walks its way points (the children of
/// <see cref="pathsGiven"/>, in child order) at <see cref="speed"/> metres a second of game time,
/// turning upright to face each, and one frame after reaching the last turns back to the first
/// and walks the path again. Every frame it looks 6 m ahead from its position plus
/// <see cref="frontoffSets"/>: while the first thing there is the object named
/// "pasted__polySurface1" it waits. While <see cref="isCollideWithPoliceCar"/> is set it stands.
/// A <see cref="WalkOff"/> trigger switches it off for good. Its figure's walking swing follows it.
/// </summary>
public sealed class CharterScript : Component
{
    public const string WalkerTag = "WalkCharacter";
    public const string Obstacle = "pasted__polySurface1";
    public const float LookAhead = 6f, Reached = 0.1f;

    public float speed;
    public RaycastHit hit;
    public Ray ray;
    /// <summary>The way points, from the children of <see cref="pathsGiven"/>.</summary>
    public GameObject?[] Targets = [];
    public GameObject? pathsGiven;
    public bool isComplete;
    public int counter;
    public Vector3 frontoffSets;
    public bool isCollideWithPoliceCar;
    public GameObject? temp;
    public Vector3 rayOrg;

    WalkCycle? gait;

    /// <summary>True in a frame the character walked.</summary>
    public bool IsWalking { get; private set; }

    protected override void Start()
    {
        var path = pathsGiven!.Transform;
        Targets = new GameObject?[path.ChildCount];
        for (int i = 0; i < Targets.Length; i++) Targets[i] = path.GetChild(i).GameObject;
        counter = 0;
        gait = GetComponent<WalkCycle>();
    }

    protected override void Update()
    {
        IsWalking = Walk();
        if (gait is not null) gait.Walking = IsWalking;
    }

    protected override void OnDisable()
    {
        IsWalking = false;
        if (gait is not null) gait.Walking = false;
    }

    bool Walk()
    {
        if (Physics3D.Raycast(Transform.Position + frontoffSets, Transform.Forward, out hit, LookAhead) && hit.GameObject.Name == Obstacle) return false;
        if (isCollideWithPoliceCar) return false;
        var target = Targets[counter]!.Transform.Position;
        var position = VectorMath.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        Transform.Position = position;
        var facing = new Vector3(target.X, position.Y, target.Z);
        Transform.LookAt(facing);
        if (Vector3.Distance(position, target) < Reached)
        {
            if (!isComplete)
            {
                if (counter == Targets.Length - 1) isComplete = true;
                else counter++;
            }
            else
            {
                counter = 0;
                isComplete = false;
            }
        }
        return true;
    }
}

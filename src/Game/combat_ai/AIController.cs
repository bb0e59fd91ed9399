using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Platform;

namespace BrennicKit;

/// <summary>
/// The pilot of a computer-controlled plane, beside its <see cref="FlightSystem"/>: it flies by the
/// autopilot, deciding every frame the point the plane steers toward. It patrols the battle area,
/// picks an enemy by tag from the scene's target finder (<see cref="Brennic.AIPool"/>), chases it
/// and fires, breaks away in short random turns, returns to the battle centre when it strays
/// farther than <see cref="FlyDistance"/>, and steers round what its five ray probes find ahead.
/// Random draws come from the engine's seeded generator, so a battle replays.
///
/// A target that has been destroyed or hidden (a plane put away) counts as gone.
/// </summary>
public sealed class AIController : Component
{
    const string NoFinder = "Need AIManager placed in this scene, please go to Brennic/Prefabs/Game/AIManager and placing AIManager prefab to the scene";
    // The nearest distance a patrol starts from: the largest int converted to a float.
    const float FarAway = 2147483648f;
    const float TurnSeconds = 7f, PatienceInPosition = 5f, PatienceOutOfPosition = 10f;

    /// <summary>Tags of the objects this pilot may attack, in order of preference.</summary>
    public string[] TargetTag = Array.Empty<string>();
    /// <summary>The object being attacked; none while not attacking.</summary>
    public GameObject? Target;
    /// <summary>Seconds after start before the pilot may pick a target.</summary>
    public float TimeToLock;
    /// <summary>Smallest cosine between the nose and the direction to a target at which the pilot fires (0.5: within 60°).</summary>
    public float AttackDirection = 0.5f;
    /// <summary>A target must be closer than this to be picked.</summary>
    public float DistanceLock = float.MaxValue;
    /// <summary>Firing range; a third of it is the break-away distance.</summary>
    public float DistanceAttack = 300f;
    /// <summary>Centre of the battle area; the battle centre's position every frame when there is one.</summary>
    public Vector3 BattlePosition;
    /// <summary>The battle centre; the scene's first one when not set.</summary>
    public BattleCenter? CenterOfBattle;
    /// <summary>Radius of the battle area around <see cref="BattlePosition"/>.</summary>
    public float FlyDistance = 1000f;
    /// <summary>The current state.</summary>
    public AIState AIstate = AIState.Patrol;
    /// <summary>Index in the plane's weapon list of the weapon the pilot fires.</summary>
    public int WeaponSelected;
    /// <summary>Chance in percent per frame of firing while in a firing position.</summary>
    public int AttackRate = 80;
    /// <summary>Game time at which the current state's timer started.</summary>
    public float timestatetemp;
    /// <summary>Game time at which the pilot started.</summary>
    public float timetolockcount;
    /// <summary>The plane's flight model, found on start.</summary>
    public FlightSystem? flight;
    /// <summary>True once the pilot has been in a firing position since its last turn.</summary>
    public bool attacking;
    /// <summary>The turn direction drawn for the current break-away turn.</summary>
    public Vector3 directionTurn;
    /// <summary>How the current target moves.</summary>
    public TargetBehavior targetHavior = TargetBehavior.Static;
    /// <summary>The target's position seen in the previous frame.</summary>
    public Vector3 targetpositionTemp;
    /// <summary>Obstacle avoidance on.</summary>
    public bool Avoidance = true;
    /// <summary>Length of each avoidance probe, and distance of the avoidance flight target.</summary>
    public float AvoidChackDistance = 100f;
    /// <summary>Distance ahead of the plane at which the probes start.</summary>
    public float AvoidCheckOffset = 10f;
    /// <summary>The last cosine computed between the nose and the direction to a target.</summary>
    public float dot;

    protected override void Start()
    {
        timetolockcount = Time.GameTime;
        flight = GetComponent<FlightSystem>();
        if (flight != null) flight.AutoPilot = true;
        timestatetemp = 0f;
        if (CenterOfBattle == null) CenterOfBattle = FindFirstObjectOfType<BattleCenter>();
    }

    bool enabledBefore;

    /// <summary>A copy sent out again by its spawner (its plane was shot down) starts a fresh patrol.</summary>
    protected override void OnEnable()
    {
        if (!enabledBefore)
        {
            enabledBefore = true;
            return;
        }
        Target = null;
        AIstate = AIState.Patrol;
        attacking = false;
        directionTurn = Vector3.Zero;
        targetHavior = TargetBehavior.Static;
        Start();
    }

    protected override void Update()
    {
        if (flight == null) return;
        if (CenterOfBattle != null) BattlePosition = CenterOfBattle.Transform.Position;
        TargetBehaviorCal();
        switch (AIstate)
        {
            case AIState.Idle: IdleStep(); break;
            case AIState.Patrol:
                if (!PatrolStep()) return;
                break;
            case AIState.Attacking: AttackStep(); break;
            case AIState.TurnPosition: TurnStep(); break;
        }
        if (Avoidance) Avoid();
    }

    static bool Present(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>Classifies the target's motion since the last frame and keeps the flight target above the battle floor.</summary>
    public void TargetBehaviorCal()
    {
        if (Present(Target))
        {
            Vector3 now = Target!.Transform.Position;
            Vector3 change = targetpositionTemp - now;
            float oldHeight = targetpositionTemp.Y;
            targetpositionTemp = now;
            if (change.LengthSquared() < 1e-10f) targetHavior = TargetBehavior.Static;
            else targetHavior = MathF.Abs(oldHeight - now.Y) > 0.5f ? TargetBehavior.Flying : TargetBehavior.Moving;
        }
        if (CenterOfBattle != null && CenterOfBattle.FixedFloor && BattlePosition.Y > flight!.PositionTarget.Y)
            flight.PositionTarget.Y = BattlePosition.Y;
    }

    void IdleStep()
    {
        if (Vector3.Distance(flight!.PositionTarget, Transform.Position) <= FlyDistance)
            Enter(AIState.Patrol);
    }

    // False when the scene has no target finder: the rest of the frame's work is skipped.
    bool PatrolStep()
    {
        float now = Time.GameTime;
        for (int t = 0; t < TargetTag.Length; t++)
        {
            if (Brennic.AIPool == null)
            {
                Log.Error(NoFinder);
                return false;
            }
            var list = Brennic.AIPool.FindTargets(TargetTag[t]);
            if (list is null || list.Count == 0) continue;
            float nearest = FarAway;
            for (int i = 0; i < list.Count; i++)
            {
                var entry = list[i];
                if (!Present(entry) || entry == GameObject) continue;
                Vector3 position = entry.Transform.Position;
                if (now > timetolockcount + TimeToLock)
                {
                    float d = Vector3.Distance(position, Transform.Position);
                    if (d < DistanceLock && nearest > d && Target == null && GameRandom.Range(0, 99) > 80)
                    {
                        Target = entry;
                        flight!.FollowTarget = true;
                        Enter(AIState.Attacking);
                        WeaponSelected = DrawWeapon();
                        nearest = d;
                    }
                }
                shootTarget(position);
            }
        }
        return true;
    }

    void AttackStep()
    {
        if (Present(Target))
        {
            Vector3 position = Target!.Transform.Position;
            flight!.PositionTarget = position;
            float patience = attacking ? PatienceInPosition : PatienceOutOfPosition;
            if (!shootTarget(position) && Time.GameTime > timestatetemp + patience) turnPosition();
        }
        else
        {
            Target = null;
            Enter(AIState.Patrol);
        }
        if (OutOfBattle) gotoCenter();
    }

    void TurnStep()
    {
        if (Time.GameTime > timestatetemp + TurnSeconds) Enter(AIState.Attacking);
        if (OutOfBattle) gotoCenter();
        float height = flight!.PositionTarget.Y;
        flight.PositionTarget += (Transform.Forward + directionTurn) * flight.Speed;
        flight.PositionTarget.Y = height + 0.5f * flight.Speed;
    }

    bool OutOfBattle => Vector3.Distance(BattlePosition, Transform.Position) > FlyDistance;

    void Enter(AIState state)
    {
        AIstate = state;
        timestatetemp = Time.GameTime;
    }

    int DrawWeapon() => GameRandom.Range(0, (flight!.WeaponControl?.Weapons.Count ?? 0) - 1);

    /// <summary>Speeds up for a target out of range, fires at one in the cone (and breaks away when close); false only when in range but outside the cone.</summary>
    public bool shootTarget(Vector3 targetPos)
    {
        Vector3 position = Transform.Position;
        dot = Vector3.Dot(Transform.Forward, VectorMath.Normalize(targetPos - position));
        float d = Vector3.Distance(position, targetPos);
        if (d > DistanceAttack)
        {
            flight!.SpeedUp();
            return true;
        }
        if (dot < AttackDirection)
        {
            WeaponSelected = DrawWeapon();
            return false;
        }
        attacking = true;
        if (GameRandom.Range(0, 99) <= AttackRate) flight!.WeaponControl?.LaunchWeapon(WeaponSelected);
        if (d < DistanceAttack / 3f) turnPosition();
        return true;
    }

    /// <summary>Starts a break-away turn in a random direction.</summary>
    public void turnPosition()
    {
        int x = GameRandom.Range(-1, 1), y = GameRandom.Range(-1, 1), z = GameRandom.Range(-1, 1);
        directionTurn = new Vector3(x, y, z);
        Enter(AIState.TurnPosition);
        attacking = false;
    }

    /// <summary>Drops the target and flies back to the battle centre.</summary>
    public void gotoCenter()
    {
        flight!.PositionTarget = BattlePosition;
        Enter(AIState.Idle);
        Target = null;
    }

    /// <summary>The direction to steer to round an obstacle ahead, or zero when the way ahead is clear.</summary>
    public Vector3 avoidDirection()
    {
        var t = Transform;
        Vector3 forward = t.Forward, up = t.Up, right = t.Right;
        Vector3 origin = t.Position + forward * AvoidCheckOffset;
        Span<Vector3> probes = stackalloc Vector3[5];
        probes[0] = forward + up;
        probes[1] = forward - up;
        probes[2] = forward;
        probes[3] = forward + right;
        probes[4] = forward - right;
        // The world does not change between two casts of one frame, so the probes are cast once
        // and the second pass reads their results.
        int hits = 0;
        Span<bool> hit = stackalloc bool[5];
        for (int i = 0; i < probes.Length; i++)
        {
            hit[i] = Physics3D.Raycast(origin, VectorMath.Normalize(probes[i]), AvoidChackDistance);
            if (hit[i]) hits++;
        }
        if (hits == 0) return Vector3.Zero;
        for (int i = 0; i < probes.Length; i++)
            if (!hit[i]) return probes[i];
        return -forward;
    }

    void Avoid()
    {
        Vector3 result = avoidDirection();
        if (result.LengthSquared() < 1e-10f) return;
        flight!.FollowTarget = true;
        flight.PositionTarget = Transform.Position + VectorMath.Normalize(result) * AvoidChackDistance;
    }
}

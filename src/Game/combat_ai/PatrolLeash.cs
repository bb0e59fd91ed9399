using System.Numerics;
using Engine.Core;

namespace BrennicKit;

/// <summary>
/// Keeps a level's patrols to their stretch of sky, beside the level's AI manager: a patrol that
/// wanders farther than <see cref="Area"/> from the battle centre is sent back to it, and while the
/// player's plane flies lower than <see cref="LowestChase"/> (on the approach), is on the ground or
/// is put away (landed, taxiing, handed over) every patrol breaks off and flies back up to the
/// centre, so no fighter follows the player down onto the airport; one that comes down there all
/// the same is wrecked. With <see cref="RideAhead"/> set, the battle centre itself rides ahead of
/// the player's plane while it is aloft (no lower than <see cref="Floor"/>), so the patrols meet the
/// player wherever the route goes, and stays where it was once the player comes down. A battle that is not the player's escort (the Dogfight) clears
/// <see cref="SparesLandedPlayer"/>: its fighters keep fighting whatever the player does, and only
/// the height rules apply.
/// The pilots' own patrol never looks at the battle area; this is the level's rule on top of it.
/// </summary>
public sealed class PatrolLeash : Component
{
    /// <summary>The tag of the patrols.</summary>
    public string PatrolTag = "Enemy";
    /// <summary>How far from the battle centre a patrol may roam.</summary>
    public float Area = 900f;
    /// <summary>Height above the ground below which the player's plane is left alone.</summary>
    public float LowestChase = 45f;
    /// <summary>A patrol lower than this over the ground has crashed onto the airport.</summary>
    public float Wrecked = 12f;
    /// <summary>How far ahead of the player's plane the battle centre rides while the player is aloft; below 0 the centre stays put.</summary>
    public float RideAhead = -1f;
    /// <summary>The lowest the riding battle centre goes.</summary>
    public float Floor = 140f;
    /// <summary>The patrols leave the player's plane alone while it is low, down or put away.</summary>
    public bool SparesLandedPlayer = true;

    // How far ahead a patrol low over the airport climbs out to.
    const float ClimbOut = 400f;
    /// <summary>The battle centre the patrols return to.</summary>
    public BattleCenter? Center;


    protected override void Update()
    {
        var finder = Brennic.AIPool;
        if (finder == null || Center == null) return;
        var patrols = finder.FindTargets(PatrolTag);
        if (patrols is null) return;
        bool aloft = PlayerAloft();
        bool playerAloft = !SparesLandedPlayer || aloft;
        if (aloft && RideAhead >= 0f) Ride(BrennicGame.playerController!.Transform);
        Vector3 centre = Center.Transform.Position;
        float now = Time.GameTime;
        for (int i = 0; i < patrols.Count; i++)
        {
            var patrol = patrols[i];
            if (patrol == null || !patrol.ActiveInHierarchy) continue;
            var pilot = patrol.GetComponent<AIController>();
            if (pilot == null || pilot.flight == null) continue;
            // While the player is low or down, no patrol picks it: their lock time starts afresh every frame.
            if (!playerAloft) pilot.timetolockcount = now;
            bool chasing = pilot.AIstate is AIState.Attacking or AIState.TurnPosition;
            bool strayed = Vector3.Distance(patrol.Transform.Position, centre) > Area;
            // A patrol that has come down onto the airport is wrecked (credited to nobody): the
            // spawner sends a fresh one up, and none sits on a runway in the player's way.
            if (patrol.Transform.Position.Y < Wrecked)
            {
                pilot.flight.TakeHit(pilot.flight.HP + 1, null);
                continue;
            }
            bool low = patrol.Transform.Position.Y < LowestChase;
            // Sent back once: Idle flies it to the centre and then it patrols from there.
            if (pilot.AIstate != AIState.Idle && (strayed || low || (!playerAloft && chasing)))
            {
                pilot.flight.FollowTarget = true;
                pilot.gotoCenter();
                // Low over the airport the centre may lie straight overhead, which the autopilot
                // cannot climb to from the ground: it climbs out ahead first.
                if (low) pilot.flight.PositionTarget = patrol.Transform.Position + Flat(patrol.Transform.Forward) * ClimbOut + new Vector3(0f, ClimbOut * 0.5f, 0f);
            }
        }
    }

    void Ride(Transform player)
    {
        Vector3 ahead = player.Position + Flat(player.Forward) * RideAhead;
        Center!.Transform.Position = ahead with { Y = MathF.Max(player.Position.Y, Floor) };
    }

    static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float length = flat.Length();
        return length < 1e-4f ? Vector3.UnitZ : flat / length;
    }

    bool PlayerAloft()
    {
        var player = BrennicGame.playerController;
        if (player == null || !player.GameObject.ActiveInHierarchy) return false;
        var flight = player.GetComponent<FlightSystem>();
        return flight != null && !flight.IsLanding && player.Transform.Position.Y > LowestChase;
    }
}

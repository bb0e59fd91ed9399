using System.Numerics;
using BrennicKit;
using Engine.Core;
using Game.Art;
using Game.Defs;

namespace Game.Scenes;

/// <summary>
/// The air battle of a level with enemy patrols, in the level's group (so it runs while the level
/// is played): the AI manager, a battle centre that rides ahead of the player's plane while it
/// flies, an enemy spawner above the centre keeping a few gun-armed Hornets ("Enemy") in the air,
/// the first patrol waiting on the route ahead of the start, and the combat display, which the
/// level's screen makes room for (<see cref="PatrolHud"/>); the flying planes get the target
/// marks, the radar and the alerts. The patrols keep to the player's stretch of sky
/// (<see cref="PatrolLeash"/>): they attack the player in the air, turn back when they stray and
/// break off once the player is down, and their gun is a light one, so the armour matters while
/// the level stays finishable at its goal and the kills make the run's combat score.
/// </summary>
public static class LevelPatrols
{
    /// <summary>How high the battle centre sits at least, and how far round it the patrols fly.</summary>
    const float CentreHeight = 140f, Area = 900f;

    /// <summary>The patrol's pilots lock on a moment after they appear and fire on this share (percent) of the frames they are in position.</summary>
    const float LockAfter = 1.5f;
    const int FireRate = 20;

    /// <summary>How far ahead of the player's plane the battle centre rides, and how far along the route the first patrol waits.</summary>
    const float RideAhead = 500f, FirstPatrolAhead = 1200f;

    public static void Build(LevelRow row, GameObject group, IReadOnlyList<GameObject?> flyingPlanes, GameplayCanvas.Parts ui, GameObject flightControls, GameObject vehicleControls)
    {
        var battle = new GameObject("Patrols");
        battle.Transform.SetParent(group.Transform, worldPositionStays: false);
        Child("AIManager", battle).AddComponent<AIManager>();

        // The centre starts over the start of the route; the leash moves it on with the player.
        Vector3 start = row.Route[0];
        Vector3 centre = start with { Y = MathF.Max(start.Y, CentreHeight) };
        var marker = Child("BattleCenter", battle);
        marker.Transform.Position = centre;
        var center = marker.AddComponent<BattleCenter>();
        center.FixedFloor = true;

        var template = CombatPlanes.PilotTemplate(PlaneCatalog.Get(4), "EnemyFighter", CombatPlanes.EnemyTag, [PlaneFlying.PlayerTag], scores: true, WeaponCatalog.PatrolGun);
        template.Transform.SetParent(battle.Transform, worldPositionStays: false);
        var pilot = template.GetComponent<AIController>()!;
        pilot.TimeToLock = LockAfter;
        pilot.AttackRate = FireRate;
        pilot.FlyDistance = Area;
        template.AddComponent<GunLaying>().RoundSpeed = WeaponCatalog.PatrolGun.MuzzleSpeed;

        // Above the centre, so it rides with it: the patrols that replace those shot down come from ahead.
        var spawner = Child("EnemySpawner", marker).AddComponent<EnemySpawner>();
        spawner.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        spawner.Objectman = [template];
        spawner.enemyCount = Strength(row);
        spawner.timeSpawn = 4f;
        spawner.radius = 120;

        var leash = battle.AddComponent<PatrolLeash>();
        leash.Center = center;
        leash.Area = Area;
        leash.RideAhead = RideAhead;
        leash.Floor = CentreHeight;
        FirstPatrol(template, row.Route, spawner.enemyCount);

        // Its pause screen opens the level's SETTINGS.
        var display = CombatHud.Build(battle.Transform);
        display.Settings = ui.Settings;
        var planes = new List<GameObject>();
        foreach (var plane in flyingPlanes)
            if (plane != null)
            {
                // The marks find the cockpit camera on the plane themselves when it is first shown.
                CombatHud.EquipPlayer(plane, null);
                planes.Add(plane);
            }
        PatrolHud.Build(battle, display, planes, ui, flightControls, vehicleControls);
    }

    /// <summary>Three enemies, one more for each later patrol level of the Simulator (4 in level 11, 5 in 14).</summary>
    public static int Strength(LevelRow row) => Math.Clamp(3 + (row.Number - 8) / 3, 3, 5);

    /// <summary>
    /// The level's first patrol, in a loose line on the route ahead of the start and above it,
    /// flying toward the player: the fight begins within seconds, also in the levels whose flight is short.
    /// </summary>
    static void FirstPatrol(GameObject template, Vector3[] route, int count)
    {
        Vector3 start = route[0];
        Vector3 toward = route.Length > 1 ? route[1] - start : Vector3.UnitZ;
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        Vector3 across = new(toward.Z, 0f, -toward.X);
        Vector3 front = start + toward * FirstPatrolAhead;
        float height = MathF.Max(start.Y, CentreHeight) + 40f;
        for (int i = 0; i < count; i++)
        {
            Vector3 place = front + across * ((i - (count - 1) / 2f) * 80f) + toward * (i % 2 * 60f);
            CombatPlanes.Launch(template, place with { Y = height + i % 2 * 25f }, -toward);
        }
    }

    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}

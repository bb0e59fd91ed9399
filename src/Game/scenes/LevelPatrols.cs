using System.Numerics;
using BrennicKit;
using Engine.Core;
using Game.Art;
using Game.Defs;

namespace Game.Scenes;

/// <summary>
/// The air battle of a level with enemy patrols, in the level's group (so it runs while the level
/// is played): the AI manager, a battle centre over the middle of the flown route, an enemy spawner
/// above it keeping a few gun-armed Hornets ("Enemy") in the air, and the combat display, which
/// the level's screen makes room for (<see cref="PatrolHud"/>); the flying planes get the target
/// marks, the radar and the alerts. The patrols guard their stretch
/// of sky (<see cref="PatrolLeash"/>): they attack the player there in the air, fire sparingly, turn
/// back when they stray and break off once the player is down, so the level stays finishable at its
/// goal while the kills make the run's combat score.
/// </summary>
public static class LevelPatrols
{
    /// <summary>How high the battle centre sits at least, and how far round it the patrols fly.</summary>
    const float CentreHeight = 140f, Area = 900f;

    /// <summary>The patrol's pilots lock on a few seconds after they appear and fire on this share (percent) of the frames they are in position.</summary>
    const float LockAfter = 6f;
    const int FireRate = 20;

    public static void Build(LevelRow row, GameObject group, IReadOnlyList<GameObject?> flyingPlanes, GameplayCanvas.Parts ui, GameObject flightControls, GameObject vehicleControls)
    {
        var battle = new GameObject("Patrols");
        battle.Transform.SetParent(group.Transform, worldPositionStays: false);
        Child("AIManager", battle).AddComponent<AIManager>();

        Vector3 centre = CentreOf(row.Route);
        var marker = Child("BattleCenter", battle);
        marker.Transform.Position = centre;
        var center = marker.AddComponent<BattleCenter>();
        center.FixedFloor = true;

        var template = CombatPlanes.PilotTemplate(PlaneCatalog.Get(4), "EnemyFighter", CombatPlanes.EnemyTag, [PlaneFlying.PlayerTag], scores: true, WeaponCatalog.Gun);
        template.Transform.SetParent(battle.Transform, worldPositionStays: false);
        var pilot = template.GetComponent<AIController>()!;
        pilot.TimeToLock = LockAfter;
        pilot.AttackRate = FireRate;
        pilot.FlyDistance = Area;

        var spawner = Child("EnemySpawner", battle).AddComponent<EnemySpawner>();
        spawner.Transform.Position = centre + new Vector3(0f, 60f, 0f);
        spawner.Objectman = [template];
        spawner.enemyCount = Strength(row);
        spawner.timeSpawn = 4f;
        spawner.radius = 120;

        var leash = battle.AddComponent<PatrolLeash>();
        leash.Center = center;
        leash.Area = Area;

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

    /// <summary>The middle of the route's airborne points, no lower than the battle's least height.</summary>
    static Vector3 CentreOf(Vector3[] route)
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (var point in route)
        {
            if (point.Y < 20f) continue;
            sum += point;
            count++;
        }
        var centre = count > 0 ? sum / count : Vector3.Zero;
        return centre with { Y = MathF.Max(centre.Y, CentreHeight) };
    }

    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}

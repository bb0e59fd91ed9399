using System.Numerics;
using BrennicKit;
using Engine.Core;
using Game.Art;
using Engine.Ui;
using Game.Defs;
using Game.Flow;

namespace Game.Scenes;

/// <summary>
/// The air battle of a level with enemy patrols, in the level's group (so it runs while the level
/// is played): the AI manager, a battle centre over the middle of the flown route, an enemy spawner
/// above it keeping a few gun-armed Hornets ("Enemy") in the air, and the combat display; the
/// flying planes get the target marks, the radar and the alerts. The patrols guard their stretch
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

    // The level's widgets that give way to the combat display, by group (see PatrolHudLayout).
    static readonly string[] TopRow = [nameof(GamePlay.Pause), nameof(GamePlay.Help), nameof(set_controls.open_panel)];
    static readonly string[] Centre = [nameof(GamePlay.time)];
    static readonly string[] Lines = ["LevelTitle", "NextLine"];
    static readonly string[] TopRight = [nameof(GamePlay.day), nameof(GamePlay.Night), nameof(GamePlay.Rain), nameof(GamePlay.StopStartEngine), nameof(GamePlay.message)];
    static readonly string[] LowerLeft = ["ThrottleUp", "ThrottleDown", "RudderLeft", "RudderRight"];
    static readonly string[] LowerRight = ["FlightStick", "Fire", "SwitchWeapon"];
    static readonly string[][] GroundLeft = [["SteerLeft", "SteerRight"], ["SteeringWheel"], ["TiltGauge"]];
    static readonly string[] GroundRight = ["Brake", "Gas"];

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
        CombatHud.Build(battle.Transform).Settings = ui.Settings;
        foreach (var plane in flyingPlanes)
            // The marks find the cockpit camera on the plane themselves when it is first shown.
            if (plane != null) CombatHud.EquipPlayer(plane, null);
        GiveWay(battle, ui.Root.Transform.GetChild(0), flightControls.Transform, vehicleControls.Transform, flyingPlanes);
    }

    /// <summary>
    /// The level's HUD and on-screen controls make room for the combat display's corners. The engine
    /// button moves up beside the weather buttons, its hint under it, so the top right group is
    /// one row that can go down below the armour without meeting the weapon button.
    /// </summary>
    static void GiveWay(GameObject battle, Transform hud, Transform controls, Transform groundControls, IReadOnlyList<GameObject?> flyingPlanes)
    {
        // Each widget where it is under its parent (the ground controls keep theirs in their steering sets' panels).
        static RectTransform[] Widgets(Transform parent, string[] names) =>
            Array.ConvertAll(names, name => Below(parent, name).GetComponent<RectTransform>()!);
        var right = Widgets(hud, TopRight);
        RectTransform day = right[0], engine = right[3], hint = right[4];
        engine.AnchoredPosition = new Vector2(day.AnchoredPosition.X - day.SizeDelta.X - 12f, day.AnchoredPosition.Y);
        hint.AnchoredPosition = new Vector2(engine.AnchoredPosition.X - (engine.SizeDelta.X - hint.SizeDelta.X) / 2f, engine.AnchoredPosition.Y + engine.SizeDelta.Y + 8f);

        var layout = battle.AddComponent<PatrolHudLayout>();
        layout.TopRow = Widgets(hud, TopRow);
        layout.Centre = Widgets(hud, Centre);
        layout.Lines = Widgets(hud, Lines);
        layout.TopRight = right;
        layout.LowerLeft = Widgets(controls, LowerLeft);
        layout.LowerRight = Widgets(controls, LowerRight);
        layout.GroundLeft = Array.ConvertAll(GroundLeft, set => Widgets(groundControls, set));
        layout.GroundRight = Widgets(groundControls, GroundRight);
        var instruments = new List<FlightHud>();
        var radars = new List<CombatRadar>();
        foreach (var plane in flyingPlanes)
        {
            if (plane?.GetComponent<FlightHud>() is { } column) instruments.Add(column);
            if (plane?.GetComponent<CombatRadar>() is { } radar) radars.Add(radar);
        }
        layout.Instruments = instruments.ToArray();
        layout.Radars = radars.ToArray();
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

    static GameObject Below(Transform parent, string name)
    {
        if (parent.Find(name) is { } child) return child.GameObject;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Find(name) is { } nested) return nested.GameObject;
        throw new InvalidOperationException($"the canvas \"{parent.GameObject.Name}\" has no widget \"{name}\"");
    }

    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}

using System.Numerics;
using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Scenes;

/// <summary>
/// An air battle over the airport to try the combat out and to measure it: 25 enemy Hornets
/// (tagged "Enemy") against 25 allied Skylarks ("Ally"), each side kept at strength by its spawners,
/// round a battle centre 500 units above the apron, and the player's Hornet ("Player") flying in
/// from the south with the combat display, the target marks, the radar and the alerts. Enemies go
/// for the player and the allies; allies for the enemies; the player's kills score. Reached with
/// <c>--scene Dogfight</c>.
/// </summary>
public static class DogfightScene
{
    public const string Name = "Dogfight";
    public const string AllyTag = "Ally";
    public const int PlanesPerSide = 25;

    /// <summary>
    /// Spawners behind each side's line. Each sends out at most one plane every 3 s while its side
    /// is short, so three of them replace up to one plane a second: more than the side loses in the
    /// thick of the fight, and the sky stays full.
    /// </summary>
    public const int SpawnersPerSide = 3;

    /// <summary>The battle centre, high above the apron: a chase loses height, and the fight has room to.</summary>
    public static readonly Vector3 Centre = new(350f, 500f, 0f);

    /// <summary>Where the player's plane starts: 900 south of the centre, heading north.</summary>
    public static readonly Vector3 PlayerStart = Centre + new Vector3(0f, 0f, -900f);

    static readonly string[] EnemyTargets = [PlaneFlying.PlayerTag, AllyTag];
    static readonly string[] AllyTargets = [CombatPlanes.EnemyTag];

    public static void Build(Scene scene)
    {
        var sun = new GameObject("Dlight").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        sun.Intensity = 1.05f;
        RenderSettings.Of(scene).Skybox = ArtCache.Get("material:dogfight-sky", () => new Material("DaySky", Color.White, ArtTextures.DaySky(), RenderMode.Unlit));
        AirportScenery.Build();

        new GameObject("AIManager").AddComponent<AIManager>();
        var centre = new GameObject("BattleCenter");
        centre.Transform.Position = Centre;
        // The pilots keep above the battle floor, well clear of the airport's roofs.
        var battle = centre.AddComponent<BattleCenter>();
        battle.FixedFloor = true;

        var enemy = CombatPlanes.PilotTemplate(PlaneCatalog.Get(4), "EnemyFighter", CombatPlanes.EnemyTag, EnemyTargets, scores: true);
        var ally = CombatPlanes.PilotTemplate(PlaneCatalog.Get(1), "AllyFighter", AllyTag, AllyTargets, scores: false);
        Side(enemy, CombatPlanes.EnemyTag, battle, Centre + new Vector3(0f, 0f, 500f), -Vector3.UnitZ);
        Side(ally, AllyTag, battle, Centre + new Vector3(0f, 0f, -500f), Vector3.UnitZ);

        WarmEffects(ObjectPool.For(scene), enemy.GetComponent<FlightSystem>()!.Effect!);

        var player = CombatHud.PlayerPlane(PlaneCatalog.Get(4), "PlayerPlane", PlayerStart, Vector3.UnitZ);
        CombatHud.Build();

        var view = new GameObject("FlightCamera");
        view.Transform.Position = PlayerStart + new Vector3(0f, 5f, -14f);
        var camera = view.AddComponent<Camera>();
        camera.Far = 3000f;
        view.AddComponent<AudioListener>();
        var follow = view.AddComponent<FlightView>();
        follow.Target = player;
        follow.Cameras = [player.Transform.Find(PlaneFlying.CockpitCameraName)?.GameObject];
    }

    /// <summary>
    /// Makes ahead the rounds and effects a battle of this size keeps out at its busiest (gun rounds
    /// and missiles, the planes' explosions, sparks, missile bursts and smoke; a little above the
    /// most a five-minute battle has out at once), so the fight itself makes no copies once it is
    /// under way. The pool keeps one template per recipe, so the effects are warmed through
    /// the very recipes the weapons and the planes use.
    /// </summary>
    static void WarmEffects(ObjectPool pool, GameObject explosion)
    {
        pool.Warm(Round.TemplateFor(pool, WeaponCatalog.Gun), 160);
        pool.Warm(Round.TemplateFor(pool, WeaponCatalog.Missile), 36);
        pool.Warm(explosion, 32);
        pool.Warm(EffectTemplates.For(pool, WeaponCatalog.Gun.ImpactArt!), 96);
        pool.Warm(EffectTemplates.For(pool, WeaponCatalog.Missile.ImpactArt!), 48);
        pool.Warm(EffectTemplates.For(pool, WeaponCatalog.Missile.TrailArt!), 2800);
    }

    /// <summary>
    /// One side: its planes in a wide wedge heading into the battle, its spawners spread along a
    /// line behind them, and the leash that wrecks a fighter that has come down onto the airport
    /// (so a wreck sitting on a runway does not count as flying) and lifts one skimming the roofs.
    /// </summary>
    static void Side(GameObject template, string tag, BattleCenter centre, Vector3 front, Vector3 heading)
    {
        Vector3 across = new(heading.Z, 0f, -heading.X);
        for (int i = 0; i < PlanesPerSide; i++)
        {
            int row = i / 5, column = i % 5 - 2;
            Vector3 place = front + across * (column * 70f + row * 15f) - heading * (row * 60f) + new Vector3(0f, (i % 3 - 1) * 25f, 0f);
            CombatPlanes.Launch(template, place, heading);
        }
        for (int i = 0; i < SpawnersPerSide; i++)
        {
            var spawner = new GameObject(tag + "Spawner" + (i + 1)).AddComponent<EnemySpawner>();
            spawner.Transform.Position = front - heading * 400f + across * ((i - (SpawnersPerSide - 1) / 2f) * 300f);
            spawner.Objectman = [template];
            spawner.Tag = tag;
            // Each counts the whole side, so together they keep it at its strength, not above.
            spawner.enemyCount = PlanesPerSide;
            spawner.radius = 120;
        }
        var leash = new GameObject(tag + "Leash").AddComponent<PatrolLeash>();
        leash.PatrolTag = tag;
        leash.Center = centre;
        // The pilots' own battle area (their default), so the leash only adds the height rules.
        leash.Area = template.GetComponent<AIController>()!.FlyDistance;
        leash.SparesLandedPlayer = false;
    }
}

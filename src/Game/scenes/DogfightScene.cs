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
/// (tagged "Enemy") against 25 allied Skylarks ("Ally"), each side kept at strength by its spawner,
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
        centre.AddComponent<BattleCenter>().FixedFloor = true;

        var enemy = CombatPlanes.PilotTemplate(PlaneCatalog.Get(4), "EnemyFighter", CombatPlanes.EnemyTag, EnemyTargets, scores: true);
        var ally = CombatPlanes.PilotTemplate(PlaneCatalog.Get(1), "AllyFighter", AllyTag, AllyTargets, scores: false);
        Side(enemy, CombatPlanes.EnemyTag, Centre + new Vector3(0f, 0f, 500f), -Vector3.UnitZ);
        Side(ally, AllyTag, Centre + new Vector3(0f, 0f, -500f), Vector3.UnitZ);

        WarmEffects(ObjectPool.For(scene));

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
    /// Makes ahead the effects a battle of this size keeps going at its busiest (explosions, missile
    /// bursts, sparks, missile smoke), so the fight itself makes no copies once it is under way.
    /// </summary>
    static void WarmEffects(ObjectPool pool)
    {
        pool.Warm(EffectTemplates.For(pool, CombatArt.Explosion), 16);
        pool.Warm(EffectTemplates.For(pool, CombatArt.MissileBurst), 16);
        pool.Warm(EffectTemplates.For(pool, CombatArt.HitSparks), 48);
        pool.Warm(EffectTemplates.For(pool, CombatArt.SmokePuff), 320);
    }

    /// <summary>One side: its planes in a wide wedge heading into the battle, and its spawner behind them.</summary>
    static void Side(GameObject template, string tag, Vector3 front, Vector3 heading)
    {
        Vector3 across = new(heading.Z, 0f, -heading.X);
        for (int i = 0; i < PlanesPerSide; i++)
        {
            int row = i / 5, column = i % 5 - 2;
            Vector3 place = front + across * (column * 70f + row * 15f) - heading * (row * 60f) + new Vector3(0f, (i % 3 - 1) * 25f, 0f);
            CombatPlanes.Launch(template, place, heading);
        }
        var spawner = new GameObject(tag + "Spawner").AddComponent<EnemySpawner>();
        spawner.Transform.Position = front - heading * 400f;
        spawner.Objectman = [template];
        spawner.Tag = tag;
        spawner.enemyCount = PlanesPerSide;
        spawner.radius = 150;
    }
}

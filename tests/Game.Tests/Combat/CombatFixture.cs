using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Input;
using Game.Kits.Weapons;

namespace Game.Tests.Combat;

/// <summary>
/// A bare scene for the air-combat components, built by the test, run headless with the seeded
/// generator: the test adds its objects while the scene is built and reads them afterwards.
/// </summary>
public sealed class CombatFixture
{
    public const string SceneName = "CombatFixture";

    public CombatFixture(Action build, int seed = 1234)
    {
        // The kit's holders outlive a world; a test starts with none of an earlier test's pieces.
        Brennic.AIPool = null;
        BrennicGame.gameManager = null;
        BrennicGame.gameUI = null;
        BrennicGame.playerController = null;
        Game = new GameHarness(seed: seed);
        Game.World.Scenes.Add(SceneName, _ => build());
        Game.Load(SceneName);
    }

    public GameHarness Game { get; }

    public float Now => Time.GameTime;

    public ScriptedInput Input => InputState.For(Game.World).Scripted;

    public int CountTagged(string tag) => Game.World.ActiveScene.FindAllByTag(tag).Length;

    public GameObject[] Tagged(string tag) => Game.World.ActiveScene.FindAllByTag(tag);

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public int RunUntil(Func<bool> done, int limitFrames)
    {
        for (int i = 1; i <= limitFrames; i++)
        {
            Game.RunFrames(1);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not reached in {limitFrames} frames");
    }

    /// <summary>A hidden template object with the tag and scale, as the spawners copy it.</summary>
    public static GameObject Template(string name, string tag, Vector3? scale = null)
    {
        var go = new GameObject(name) { Tag = tag };
        if (scale is { } s) go.Transform.LocalScale = s;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A plane for the pilot tests: flight model and weapon controller with one counting weapon, no
    /// body, so it stays where the test puts it while the pilot decides.
    /// </summary>
    public static (GameObject Plane, FlightSystem Flight, CountingWeapon Gun) Plane(string name, Vector3 position, string tag = "Enemy")
    {
        var plane = new GameObject(name) { Tag = tag };
        plane.Transform.Position = position;
        var flight = plane.AddComponent<FlightSystem>();
        var weapons = plane.AddComponent<WeaponController>();
        var gun = plane.AddComponent<CountingWeapon>();
        weapons.Weapons.Add(gun);
        return (plane, flight, gun);
    }
}

/// <summary>A weapon that only counts its launches.</summary>
public sealed class CountingWeapon : Weapon
{
    public int Launches;

    public override bool Launch(GameObject shooter)
    {
        Launches++;
        return true;
    }
}

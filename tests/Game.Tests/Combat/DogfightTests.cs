using BrennicKit;
using Engine.Core;
using Game.Scenes;

namespace Game.Tests.Combat;

public sealed class DogfightTests
{
    [Fact]
    public void The_dogfight_keeps_both_sides_fighting_at_strength_and_planes_go_down()
    {
        Brennic.AIPool = null;
        var game = new GameHarness(seed: 11).Load(DogfightScene.Name);
        var scene = game.World.ActiveScene;
        Assert.Equal(DogfightScene.PlanesPerSide, scene.FindAllByTag(CombatPlanes.EnemyTag).Length);
        Assert.Equal(DogfightScene.PlanesPerSide, scene.FindAllByTag(DogfightScene.AllyTag).Length);

        var spawners = scene.RootObjects.Select(o => o.GetComponent<EnemySpawner>()).Where(s => s != null).ToList();
        Assert.Equal(2, spawners.Count);
        var spawns = new HashSet<(EnemySpawner, float)>();
        int attacking = 0;
        for (int second = 0; second < 40; second++)
        {
            game.RunSeconds(1);
            foreach (var tag in new[] { CombatPlanes.EnemyTag, DogfightScene.AllyTag })
            {
                var planes = scene.FindAllByTag(tag);
                Assert.InRange(planes.Length, DogfightScene.PlanesPerSide - 8, DogfightScene.PlanesPerSide);
                foreach (var plane in planes)
                {
                    if (plane.GetComponent<AIController>()!.AIstate == AIState.Attacking) attacking++;
                }
            }
            foreach (var spawner in spawners) spawns.Add((spawner!, spawner!.timetemp));
        }
        // Each spawn after the start stamps its spawner's time: planes were shot down and replaced on both sides.
        Assert.All(spawners, s => Assert.True(spawns.Count(x => x.Item1 == s) > 2));
        Assert.True(attacking > 100);
    }
}

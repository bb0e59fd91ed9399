using BrennicKit;
using Engine.Core;
using Game.Scenes;

namespace Game.Tests.Combat;

public sealed class DogfightTests
{
    [Fact]
    public void The_dogfight_keeps_both_sides_fighting_at_strength_and_planes_go_down()
    {
        GameRandom.Seed(11);
        Brennic.AIPool = null;
        var game = new GameHarness().Load(DogfightScene.Name);
        var scene = game.World.ActiveScene;
        Assert.Equal(DogfightScene.PlanesPerSide, scene.FindAllByTag(CombatPlanes.EnemyTag).Length);
        Assert.Equal(DogfightScene.PlanesPerSide, scene.FindAllByTag(DogfightScene.AllyTag).Length);

        var seen = new HashSet<GameObject>();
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
                    seen.Add(plane);
                    if (plane.GetComponent<AIController>()!.AIstate == AIState.Attacking) attacking++;
                }
            }
        }
        Console.WriteLine($"planes seen {seen.Count}, attacking samples {attacking}");
        Assert.True(seen.Count > 2 * DogfightScene.PlanesPerSide, $"no plane was shot down and replaced ({seen.Count} seen)");
        Assert.True(attacking > 100);
    }
}

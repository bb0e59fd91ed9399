using BrennicKit;
using Engine.Core;
using Game.Scenes;

namespace Game.Tests.Combat;

public sealed class DogfightTests
{
    /// <summary>
    /// A seeded battle of five minutes: both sides keep close to their strength in the air all the
    /// way, because the spawners replace the planes that go down, and a plane that comes down onto
    /// the airport is wrecked rather than counted as flying.
    /// </summary>
    [Fact]
    public void The_dogfight_keeps_both_sides_in_the_air_at_strength_for_five_minutes()
    {
        Brennic.AIPool = null;
        var game = new GameHarness(seed: 11).Load(DogfightScene.Name);
        var scene = game.World.ActiveScene;
        string[] sides = [CombatPlanes.EnemyTag, DogfightScene.AllyTag];
        foreach (var tag in sides) Assert.Equal(DogfightScene.PlanesPerSide, scene.FindAllByTag(tag).Length);

        var spawners = scene.RootObjects.Select(o => o.GetComponent<EnemySpawner>()).OfType<EnemySpawner>().ToList();
        Assert.Equal(2 * DogfightScene.SpawnersPerSide, spawners.Count);
        var lastSpawn = spawners.ToDictionary(s => s, s => s.timetemp);
        var replaced = sides.ToDictionary(tag => tag, _ => 0);
        int attacking = 0, fewest = int.MaxValue;
        for (int second = 1; second <= 300; second++)
        {
            game.RunSeconds(1);
            int flying = 0;
            foreach (var tag in sides)
                foreach (var plane in scene.FindAllByTag(tag))
                {
                    if (plane.Transform.Position.Y > 20f) flying++;
                    if (plane.GetComponent<AIController>()!.AIstate == AIState.Attacking) attacking++;
                }
            fewest = Math.Min(fewest, flying);
            if (second == 60 || second == 300)
                Assert.True(flying >= 2 * DogfightScene.PlanesPerSide - 6, $"{flying} planes in the air after {second} s");
            // A spawn stamps its spawner's time: the side lost a plane and got one back.
            foreach (var spawner in spawners)
                if (spawner.timetemp != lastSpawn[spawner])
                {
                    lastSpawn[spawner] = spawner.timetemp;
                    replaced[spawner.Tag]++;
                }
        }
        Assert.True(fewest >= 2 * DogfightScene.PlanesPerSide - 10, $"the sky thinned to {fewest} planes");
        foreach (var tag in sides) Assert.True(replaced[tag] >= 10, $"{tag}: only {replaced[tag]} planes replaced in five minutes");
        Assert.True(attacking > 1000);
    }
}

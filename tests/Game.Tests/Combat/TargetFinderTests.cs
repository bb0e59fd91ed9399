/*
 * Checks the shared finder that keeps lists of objects by tag. A first request for a tag answers
 * null and makes the finder start a list, which later requests return and which it refreshes by
 * itself every few frames. The finder is reached through a static field that an AIManager sets and
 * that is cleared when its object goes.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;

namespace Game.Tests.Combat;

public sealed class TargetFinderTests
{
    [Fact]
    public void The_first_request_for_a_tag_answers_nothing_and_the_next_one_lists_the_tagged_objects()
    {
        var fixture = new CombatFixture(() =>
        {
            new GameObject("AIManager").AddComponent<AIManager>();
            new GameObject("A") { Tag = "Enemy" };
            new GameObject("B") { Tag = "Enemy" };
            new GameObject("C") { Tag = "Player" };
        });
        var finder = Brennic.AIPool!;
        Assert.NotNull(finder);
        Assert.Null(finder.FindTargets("Enemy"));
        Assert.Equal(new[] { "A", "B" }, finder.FindTargets("Enemy")!.Select(o => o.Name));
        // Each tag has its own first request, so the Enemy list doesn't help here.
        Assert.Null(finder.FindTargets("Player"));
        Assert.Single(finder.FindTargets("Player")!);
    }

    [Fact]
    public void The_finder_refreshes_its_lists_itself_and_is_gone_with_its_scene()
    {
        GameObject? late = null;
        var fixture = new CombatFixture(() => new GameObject("AIManager").AddComponent<AIManager>());
        var finder = Brennic.AIPool!;
        // Without this request the finder would not yet keep an Enemy list for the refresh to
        // fill.
        Assert.Null(finder.FindTargets("Enemy"));
        late = new GameObject("Late") { Tag = "Enemy" };
        late.Transform.Position = Vector3.One;
        fixture.Game.RunFrames(finder.RefreshFrames);
        Assert.Same(late, Assert.Single(finder.FindTargets("Enemy")!));

        EngineObject.Destroy(late);
        fixture.Game.RunFrames(finder.RefreshFrames + 1);
        // A known tag without objects gives an empty list, not null, so callers have to handle
        // both.
        Assert.Empty(finder.FindTargets("Enemy")!);

        EngineObject.Destroy(finder.GameObject);
        fixture.Game.RunFrames(1);
        Assert.True(Brennic.AIPool == null);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Tests.Art;

/// <summary>A cockpit camera with rain on its glass, a chase camera beside it, and the sky's wetness to switch the rain.</summary>
public sealed class CockpitRainTests
{
    readonly ArtFixture art = new();
    Camera cockpit = null!, chase = null!;
    CockpitRain rain = null!;
    ViewOverlay glass = null!;

    public CockpitRainTests() => art.Load("CockpitRain", _ =>
    {
        cockpit = new GameObject("CockpitCamera").AddComponent<Camera>();
        cockpit.Depth = 5f;
        rain = CockpitRain.AddTo(cockpit.GameObject);
        glass = cockpit.GetComponent<ViewOverlay>()!;
        chase = new GameObject("FlightCamera").AddComponent<Camera>();
        chase.Depth = 1f;
    });

    void SetRain(bool on) => RenderSettings.Of(art.World.ActiveScene).Wetness = on ? 0.8f : 0f;

    /// <summary>Flies the cockpit along +Z at a speed for some frames.</summary>
    void Fly(float speed, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            cockpit.Transform.Position += new Vector3(0f, 0f, speed / 60f);
            art.RunFrames(1);
        }
    }

    [Fact]
    public void Drops_show_only_while_it_rains_and_the_cockpit_is_the_view()
    {
        Fly(0f, 60);
        Assert.Equal(0, glass.Count);

        SetRain(true);
        Fly(0f, 60);
        Assert.InRange(glass.Count, 5, CockpitRain.MaxDrops);

        // The chase view is drawn: the glass shows nothing, though the drops stay on it.
        chase.Depth = 10f;
        Fly(0f, 2);
        Assert.Equal(0, glass.Count);
        Assert.True(rain.DropCount > 0);
        chase.Depth = 1f;
        Fly(0f, 2);
        Assert.True(glass.Count > 0);

        SetRain(false);
        Fly(0f, 2);
        Assert.Equal(0, glass.Count);
        Assert.Equal(0, rain.DropCount);
    }

    [Fact]
    public void Slow_the_heavy_drops_run_down_the_glass_and_fast_the_airflow_blows_them_up_and_off()
    {
        SetRain(true);
        Fly(0f, 240);
        var still = glass.Shown.ToArray();
        Fly(0f, 30);
        // Some drop ran down: the same slots lower on the glass; none moved up.
        var later = glass.Shown.ToArray();
        int n = Math.Min(still.Length, later.Length);
        Assert.Contains(Enumerable.Range(0, n), i => later[i].Centre.Y > still[i].Centre.Y + 0.01f);

        Fly(70f, 60);
        var blown = glass.Shown.ToArray();
        Fly(70f, 6);
        var next = glass.Shown.ToArray();
        n = Math.Min(blown.Length, next.Length);
        // Most drops head up the glass, and a fast drop is a streak longer than it is wide.
        Assert.True(Enumerable.Range(0, n).Count(i => next[i].Centre.Y < blown[i].Centre.Y) > n / 2);
        Assert.Contains(next, s => s.Size.Y > 2f * s.Size.X);
    }

    [Fact]
    public void The_glass_takes_no_numbers_from_the_games_draws_and_lands_the_same_drops_every_run()
    {
        GameRandom.Seed(42);
        float expected = new Random(42).NextSingle();
        SetRain(true);
        Fly(30f, 120);
        var first = glass.Shown.ToArray();
        Assert.Equal(expected, GameRandom.Value, 5);

        var again = new CockpitRainTests();
        again.SetRain(true);
        again.Fly(30f, 120);
        Assert.Equal(first, again.glass.Shown.ToArray());
    }

    [Fact]
    public void Steady_rain_on_the_glass_allocates_nothing()
    {
        SetRain(true);
        Fly(20f, 120);
        // The least of three tries: the runtime's own one-off work on the thread shows in one try only.
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Fly(20f, 60);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}

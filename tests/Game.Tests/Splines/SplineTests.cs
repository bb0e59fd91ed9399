/*
 * Tests the spline kit: evaluating and slicing a curve, measuring it by distance, following it at
 * a set speed and splitting it in two. Splines come from Made, which puts one on a named object,
 * so a GroundScene is created before it is called. The follower and splitting tests build their
 * objects inside the scene's callback, then read what the components did once the scene ran.
 */
using System.Numerics;
using Engine.Core;
using Game.Ground;
using Game.Kits.Splines;
using Game.Tests.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Splines;

public class SplineTests
{
    /// <summary>Nine points along a bent, unevenly spaced line.</summary>
    static readonly Vector3[] Nine = [.. Enumerable.Range(0, 9).Select(i => new Vector3(i * i * 0.5f, 0f, i % 2 == 0 ? 0f : 1f))];

    static Spline Made(string name, Vector3[] points)
    {
        var spline = Named(name).AddComponent<Spline>();
        // Cloned because Nine is shared by several tests and control points can be rewritten, as
        // the splitting test does.
        spline.Points = (Vector3[])points.Clone();
        return spline;
    }

    [Fact]
    public void The_curve_passes_through_every_control_point_and_clamps_its_parameter()
    {
        _ = new GroundScene(() => { });
        var spline = Made("Path", Nine);
        for (int i = 0; i < Nine.Length; i++) Assert.True(Vector3.Distance(Nine[i], spline.Evaluate(spline.ParameterOf(i))) < 1e-3f, $"point {i}");
        Assert.Equal(Nine[0], spline.Evaluate(-2f));
        Assert.Equal(Nine[^1], spline.Evaluate(7f));
        // A spline with no points evaluates to zero instead of failing.
        Assert.Equal(Vector3.Zero, Made("Empty", []).Evaluate(0.5f));

        spline.SetControlPoint(9, Vector3.One); // no such point: ignored
        Assert.Equal(Nine, spline.Points);
    }

    [Fact]
    public void A_slice_holds_the_ends_and_the_control_points_between()
    {
        _ = new GroundScene(() => { });
        var spline = Made("Path", Nine);
        var points = new List<Vector3>();
        // Nine points are spaced evenly in parameter, i / 8, so 0.5 falls exactly on point 4 and
        // the slice is points 0 to 4, with neither end doubled.
        Assert.Equal(5, spline.Slice(0f, 0.5f, points));
        Assert.Equal(Nine[..5], points.Select(p => Round(p)));
        points.Clear();
        // Points 3 (0.375) and 4 (0.5) lie inside the range and point 5 (0.625) does not; with the
        // two cut ends that makes four.
        Assert.Equal(4, spline.Slice(0.3f, 0.6f, points));
        Assert.Equal([Nine[3], Nine[4]], points.Skip(1).Take(2).Select(p => Round(p)));
    }

    /// <summary>
    /// Sequence comparisons here are exact, so the float noise of evaluation is rounded off to
    /// three decimals first.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void The_measure_maps_distance_to_parameter_so_equal_distances_are_equal_steps_along_the_curve()
    {
        _ = new GroundScene(() => { });
        // A straight line whose points bunch at the start: the parameter runs slowly there.
        var spline = Made("Line", [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(10f, 0f, 0f), new(30f, 0f, 0f)]);
        var measure = new SplineReparam(spline);
        measure.Initialise();
        Assert.Equal(30f, measure.Length, 0.05f);
        // The line runs along X from the origin, so X is the distance travelled. Parameter 0.5
        // would give only x = 2, the middle control point, though half the length is 15.
        foreach (float d in new[] { 0f, 1.5f, 7f, 15f, 29f })
            Assert.Equal(d, spline.Evaluate(measure.ParameterAt(d)).X, 0.05f);
        Assert.Equal(0f, measure.ParameterAt(-3f));
        Assert.Equal(1f, measure.ParameterAt(99f));
        Assert.Equal(12f, measure.DistanceAt(measure.ParameterAt(12f)), 0.01f);
    }

    [Fact]
    public void A_follower_goes_at_its_speed_from_its_offset_and_Test2_starts_it_3_4_s_along()
    {
        var s = new GroundScene(() =>
        {
            var line = Made("Line", [new(0f, 0f, 0f), new(0f, 0f, 5f), new(0f, 0f, 40f)]);
            var follower = Named("Follower").AddComponent<SplineFollower>();
            follower.Spline = line;
            follower.Speed = 2f;
            follower.Loop = false;
            var setUp = Named("Test2").AddComponent<Test2>();
            setUp.m_reparam = new SplineReparam(line);
            setUp.m_splineFollow = follower;
        });
        var follower = s.Get<SplineFollower>("Follower");
        // Started 6.8 m along (3.4 s at 2 m/s), then a frame at 2 m/s.
        Assert.Equal(6.8f + 2f / 60f, s.Any("Follower").Transform.Position.Z, 0.05f);
        s.RunFor(5);
        // Five more seconds at 2 m/s add 10 m to the 6.8 m start.
        Assert.Equal(16.8f, s.Any("Follower").Transform.Position.Z, 0.1f);
        Assert.Equal(0f, s.Any("Follower").Transform.EulerAngles.Y, 0.5f);
        // Thirty seconds would cover 60 m, far past the 40 m line; without looping the follower
        // stops at the end with its offset at 1.
        s.RunFor(30);
        Assert.Equal(40f, s.Any("Follower").Transform.Position.Z, 0.01f);
        Assert.Equal(1f, follower.Offset);
    }

    [Fact]
    public void Test_splits_a_slice_of_five_between_the_spline_and_its_copy()
    {
        var s = new GroundScene(() =>
        {
            var spline = Made("Path", Nine);
            Named("Splitter").AddComponent<Test>().Spline = spline;
        });
        var test = s.Get<Test>("Splitter");
        var original = test.Spline!;
        var copy = test.Copy!;
        // With a shared array, writing one half would overwrite the other.
        Assert.NotSame(original.Points, copy.Points);
        for (int i = 0; i <= 2; i++)
        {
            Assert.Equal(Round(Nine[i]), Round(original.GetControlPoint(i)));
            // Both halves fill slots 0 to 2 and meet at Nine[2]: the original holds points 0 to 2,
            // the copy points 2 to 4.
            Assert.Equal(Round(Nine[i + 2]), Round(copy.GetControlPoint(i)));
        }
        // The rest of each stays as it was.
        Assert.Equal(Nine[3..], original.Points[3..]);
        Assert.Equal(Nine[3..], copy.Points[3..]);
    }
}

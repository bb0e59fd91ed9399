/*
 * Tests how Camera picks its current and main camera, how it maps between world and screen points,
 * and what a Frustum contains or intersects. Camera.Current and Camera.Main are static lookups, so
 * cameras made by MakeCamera compete with each other; xUnit builds a new instance, and with it a
 * new TestWorld, for each case. The projection tests set the static Screen size first, because
 * pixel positions and the aspect ratio follow from it. The frustum tests use no camera and build
 * the volume from plain numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    readonly TestWorld test = new();

    static Camera MakeCamera(string name, float depth, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Tag = tag };
        // The camera counts as enabled from here on, so the order of MakeCamera calls decides a
        // tie of depth.
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void CurrentCameraIsTheEnabledOneWithTheHighestDepthOnAnActiveObject()
    {
        var low = MakeCamera("Low", 0f);
        var high = MakeCamera("High", 5f);
        var middle = MakeCamera("Middle", 2f);
        Assert.Same(high, Camera.Current);

        high.Enabled = false;
        Assert.Same(middle, Camera.Current);

        middle.GameObject.SetActive(false);
        Assert.Same(low, Camera.Current);

        // Depth 5 puts it back on top at once; middle stays out because its object is still
        // inactive.
        high.Enabled = true;
        Assert.Same(high, Camera.Current);

        EngineObject.Destroy(high.GameObject);
        // The lookup is checked only after a frame has run, which gives the destroy call time to
        // take effect.
        test.RunFrames(1);
        Assert.Same(low, Camera.Current);
    }

    [Fact]
    public void OnATieOfDepthTheCameraEnabledLastIsCurrent()
    {
        var a = MakeCamera("A", 1f);
        var b = MakeCamera("B", 1f);
        Assert.Same(b, Camera.Current);
        // Switching a off and on makes it the one enabled last, which turns the tie at depth 1 in
        // its favour.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Same(a, Camera.Current);
    }

    [Fact]
    public void NoEnabledCameraMeansNoCurrentAndNoMainCamera()
    {
        var only = MakeCamera("Only", 0f, Camera.MainCameraTag);
        only.Enabled = false;
        Assert.Null(Camera.Current);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void MainCameraIsTheEnabledCameraTaggedMainCamera()
    {
        // Depth 10 would win Camera.Current, but Main goes by the tag. Once the tagged camera is
        // off, Main is null and does not fall back to this one.
        MakeCamera("Chase", 10f);
        var main = MakeCamera("Main", 0f, Camera.MainCameraTag);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }

    // A camera at the origin looking along +Z with a vertical field of view of 90° on a 200 × 100
    // screen: tan(45°) = 1, so a point at depth z spans ±z vertically and ±2z horizontally.
    [Theory]
    [InlineData(0f, 0f, 10f, 100f, 50f, 10f)]
    [InlineData(10f, 0f, 10f, 150f, 50f, 10f)]
    [InlineData(-20f, 0f, 10f, 0f, 50f, 10f)]
    [InlineData(0f, 5f, 10f, 100f, 75f, 10f)]
    [InlineData(0f, -10f, 10f, 100f, 0f, 10f)]
    [InlineData(4f, 2f, 4f, 150f, 75f, 4f)]
    public void WorldToScreenPointLooksAlongPlusZWithYFromTheBottom(float x, float y, float z, float sx, float sy, float depth)
    {
        Screen.SetSize(200, 100);
        var camera = MakeCamera("Cam", 0f);
        camera.FieldOfView = 90f;
        // For the point (4, 2, 4), 4 / 8 of the half width gives 100 + 50 = 150 and 2 / 4 of the
        // half height gives 50 + 25 = 75. The depth stays in world units.
        AssertNear(new Vector3(sx, sy, depth), camera.WorldToScreenPoint(new Vector3(x, y, z)));
    }

    [Fact]
    public void WorldToScreenPointFollowsTheCamerasPlacement()
    {
        Screen.SetSize(200, 100);
        var camera = MakeCamera("Cam", 0f);
        camera.FieldOfView = 90f;
        // Turned 90° about Y the camera looks along +X; in the left-handed world its right is then −Z.
        camera.Transform.Position = new Vector3(0f, 1f, 0f);
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        AssertNear(new Vector3(100f, 50f, 10f), camera.WorldToScreenPoint(new Vector3(10f, 1f, 0f)));
        // Ten units ahead and ten to the right: 10 / 20 of the half width puts the point at 100 +
        // 50 = 150.
        AssertNear(new Vector3(150f, 50f, 10f), camera.WorldToScreenPoint(new Vector3(10f, 1f, -10f)));
        Assert.True(camera.WorldToScreenPoint(new Vector3(-10f, 1f, 0f)).Z < 0f, "a point behind the camera has a negative depth");
    }

    [Theory]
    [InlineData(100f, 50f)]
    [InlineData(0f, 0f)]
    [InlineData(173f, 12f)]
    public void ScreenPointToRayPassesBackThroughTheSameScreenPoint(float sx, float sy)
    {
        Screen.SetSize(200, 100);
        var camera = MakeCamera("Cam", 0f);
        camera.Transform.Position = new Vector3(3f, 4f, -5f);
        camera.Transform.EulerAngles = new Vector3(20f, 30f, 0f);
        var ray = camera.ScreenPointToRay(new Vector3(sx, sy, 0f));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Any point on the ray should project to the pixel the ray came from; 25 is a sample
        // distance.
        Vector3 far = ray.GetPoint(25f);
        var back = camera.WorldToScreenPoint(far);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.True(back.Z > 0f);
    }

    [Fact]
    public void TheRayThroughTheScreenCentreIsTheCamerasForwardFromTheNearPlane()
    {
        Screen.SetSize(200, 100);
        var camera = MakeCamera("Cam", 0f);
        camera.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var ray = camera.ScreenPointToRay(new Vector3(100f, 50f, 0f));
        AssertNear(camera.Transform.Forward, ray.Direction);
        // The camera stands at the world origin, so its near point is just the forward direction
        // times Near.
        AssertNear(camera.Transform.Forward * camera.Near, ray.Origin);
    }

    [Theory]
    [InlineData(0f, 0f, 50f, true)]
    [InlineData(0f, 0f, 0.1f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(40f, 0f, 50f, true)]
    [InlineData(-43f, 0f, 50f, false)]
    [InlineData(0f, 20f, 50f, true)]
    [InlineData(0f, -22f, 50f, false)]
    public void TheFrustumHoldsWhatTheCameraSees(float x, float y, float z, bool inside)
    {
        // A 45° vertical field at aspect 2: at depth 50 the view reaches ±20.7 up and ±41.4 sideways.
        var frustum = Frustum.FromView(Vector3.Zero, Quaternion.Identity, 45f, 2f, 1f, 100f);
        // So 20 and 40 are in, while -22 and -43 are out. On the axis, 0.1 falls short of the near
        // plane at 1 and 150 lies past the far plane at 100.
        Assert.Equal(inside, frustum.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void ABoxCrossingTheFrustumsEdgeIsKeptAndOneBesideItIsNot()
    {
        var frustum = Frustum.FromView(Vector3.Zero, Quaternion.Identity, 60f, 1f, 0.5f, 100f);
        // At depth 50 the view reaches 50 × tan(30°) ≈ 28.9 sideways, so both box centres, at 40
        // and 60, are outside; only the first box is large enough to reach back in.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(40f, 0f, 50f), new Vector3(15f))));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(60f, 0f, 50f), new Vector3(5f))));
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 0f), new Vector3(1f))), "a box around the eye reaches past the near plane");
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The tolerance is one distance over all three parts, so pixel and depth errors count
        // together.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

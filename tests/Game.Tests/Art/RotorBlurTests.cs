using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>The free propeller plane with a camera looking at it, its propeller turned every frame as the flight model turns it.</summary>
public sealed class RotorBlurTests
{
    readonly ArtFixture art = new();
    GameObject plane = null!;
    Camera camera = null!;

    public RotorBlurTests() => art.Load("RotorBlur", _ =>
    {
        plane = PlaneBuilder.Build(PlaneCatalog.All[0]);
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -12f);
    });

    void Spin(float degreesPerSecond, int frames)
    {
        var rig = plane.GetComponent<PlaneRig>()!;
        for (int i = 0; i < frames; i++)
        {
            rig.TurnRotors(degreesPerSecond / 60f);
            art.RunFrames(1);
        }
    }

    [Theory]
    [InlineData(0f, 12f, false)]
    [InlineData(480f, 12f, false)]      // idling: the blades are seen turning
    [InlineData(2400f, 12f, true)]      // full power: a see-through disc and the spinner
    [InlineData(2400f, 400f, false)]    // far off: the blades, no see-through draw
    public void A_propeller_blurs_into_its_disc_only_when_it_turns_fast_near_the_camera(float rate, float cameraDistance, bool blurred)
    {
        camera.Transform.Position = new Vector3(0f, 2f, -cameraDistance);
        Spin(rate, 5);
        var rotor = plane.GetComponent<PlaneRig>()!.Rotors[0];
        var disc = rotor.Find("Blur")!.GameObject;
        Assert.Equal(blurred, disc.ActiveSelf);
        var parts = PlaneParts.Of(PlaneCatalog.All[0]);
        Assert.Same(blurred ? parts.RotorHub : parts.Rotor, rotor.GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void The_blades_come_back_when_the_engine_stops_turning_them()
    {
        Spin(2400f, 5);
        var rotor = plane.GetComponent<PlaneRig>()!.Rotors[0];
        Assert.True(rotor.GetComponent<RotorBlur>()!.Blurred);
        art.RunFrames(3);
        Assert.False(rotor.GetComponent<RotorBlur>()!.Blurred);
        Assert.Same(PlaneParts.Of(PlaneCatalog.All[0]).Rotor, rotor.GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }
}

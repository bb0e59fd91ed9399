/*
 * Moves a vehicle between trigger zones and checks what CarWash does to a station object and to
 * the texture of the body's material. Scene builds a new world for each test, and Put places the
 * car in a zone or outside them. The tests hold the material themselves, so they can read its
 * texture directly and also change it without CarWash knowing.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

public class CarWashTests
{
    static readonly Texture2D Mud = new("mud", 2, 2), Clean = new("clean", 2, 2);
    static readonly Vector3 On = new(0f, 1f, 10f), Off = new(0f, 1f, 20f), MudAt = new(0f, 1f, 30f), Outside = new(0f, 1f, -10f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so mud on this material cannot
    /// carry over; the shared textures are only compared by reference.
    /// </summary>
    readonly Material body = new("body", Engine.Mathematics.Color.White);

    GroundScene Scene() => new(() =>
    {
        var (_, carBody) = Vehicle("Car", Outside);
        Trigger(CarWash.StationOn, On);
        Trigger(CarWash.StationOff, Off);
        var patch = Trigger(CarWash.MudPoint, MudAt);
        var station = Named("Station", active: false);
        var wash = carBody.AddComponent<CarWash>();
        wash.mudpoint = patch;
        wash.wash_station = station;
        wash.bodymaterial = body;
        wash.mudtexture = Mud;
        wash.realtexture = Clean;
    });

    [Fact]
    public void The_station_shows_between_its_triggers_and_stays_shown_when_its_entry_is_passed_twice()
    {
        var s = Scene();
        // The material was created with a colour alone, so the clean texture must have been put on
        // while the scene started.
        Assert.Same(Clean, body.MainTexture);
        Assert.Same(s.Any("Body"), s.Get<CarWash>("Body").CarBody);

        s.Put("Car", On);
        Assert.True(s.Any("Station").ActiveSelf);
        // The car returns without meeting the off trigger, so the next entry finds the station
        // already shown; a toggle would hide it.
        s.Put("Car", Outside);
        s.Put("Car", On);
        Assert.True(s.Any("Station").ActiveSelf);
        s.Put("Car", Off);
        Assert.False(s.Any("Station").ActiveSelf);
        s.Put("Car", On);
        Assert.True(s.Any("Station").ActiveSelf);
        Assert.Same(Clean, body.MainTexture);
    }

    [Fact]
    public void The_mud_patch_dirties_the_body_once_and_for_good()
    {
        var s = Scene();
        s.Put("Car", MudAt);
        Assert.Same(Mud, body.MainTexture);
        Assert.False(s.Any(CarWash.MudPoint).ActiveSelf);

        body.MainTexture = Clean; // another service cleans it
        s.Put("Car", Outside);
        s.Put("Car", MudAt);
        // The first contact switched the patch off, and the extra three seconds would reveal a
        // delayed repaint.
        s.RunFor(3);
        Assert.Same(Clean, body.MainTexture);
    }
}

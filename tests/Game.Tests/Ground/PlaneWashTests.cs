/*
 * Checks the timed show that PlaneWash plays on a vehicle: mud, soap with rinse, clean with
 * brushes, then the controls given back. Scene builds the bay and Arrive moves the truck into its
 * marker, so that each test starts its clock at the moment the controls vanish. From there the
 * tests step game time to just before and just after each change and read textures, animators and
 * active flags. The body material is what the wash repaints, and the tests read its main texture
 * to tell the stage.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

public class PlaneWashTests
{
    static readonly Vector3 Bay = new(0f, 1f, 20f);
    /// <summary>
    /// Assert.Same compares these by reference, so three separate objects are enough to tell the
    /// stages apart.
    /// </summary>
    static readonly Texture2D Mud = new("mud", 2, 2), Soap = new("soap", 2, 2), Clean = new("clean", 2, 2);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees a texture left by
    /// another.
    /// </summary>
    readonly Material body = new("body", Engine.Mathematics.Color.White);

    /// <summary>A wash bay at <see cref="Bay"/> with every named piece of equipment, a decoy marker "WashPoint2", and a kinematic vehicle waiting outside.</summary>
    GroundScene Scene() => new(() =>
    {
        var (truck, carBody) = Vehicle("Truck", new Vector3(0f, 1f, -20f));
        var marker = Trigger("WashPoint", Bay, 3f);
        Trigger("WashPoint2", new Vector3(20f, 1f, 0f), 3f);
        // The parking spot is set off from the bay's centre, where Put places the truck, so a
        // truck found exactly here was moved by the wash.
        var spot = Named("CarPos", Bay + new Vector3(0.5f, 0f, 1f));
        spot.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var controls = Named("Controls");
        // None of this equipment is assigned to the wash below; its names and this tag are the
        // only link, so they must match the ones PlaneWash uses.
        Named("UpWater").Tag = PlaneWash.UpWaterTag;
        for (int i = 1; i <= 4; i++) Named("WaterFall" + i);
        Animated(PlaneWash.Sprinklers, Bay);
        foreach (var name in PlaneWash.Washers) Animated(name, Bay);
        foreach (var name in PlaneWash.Brushes) Animated(name, Bay);

        var wash = carBody.AddComponent<PlaneWash>();
        wash.carpos = spot.Transform;
        wash.Controls = controls;
        wash.WashPoint = marker;
        wash.bodymaterial = body;
        wash.mudtexture = Mud;
        wash.soaptexture = Soap;
        wash.realtexture = Clean;
        wash.truck = truck;
        wash.maintrailler = truck;
    });

    /// <summary>
    /// Animated creates its animators disabled, so an enabled one has been switched on by the show.
    /// </summary>
    static bool Playing(GroundScene s, string name) => s.Get<Animator>(name).Enabled;

    /// <summary>
    /// True only when all four are up; a false result still allows some of them to be showing.
    /// </summary>
    static bool Curtains(GroundScene s) => Enumerable.Range(1, 4).All(i => s.Any("WaterFall" + i).ActiveSelf);

    /// <summary>Drives the vehicle into the bay's marker and returns once the wash has started (the controls are gone).</summary>
    static void Arrive(GroundScene s)
    {
        // Put already runs three frames, so the show may be up to about 0.05 s old when Arrive
        // returns. The timed checks leave 0.2 s on either side of a change to absorb that.
        s.Put("Truck", Bay);
        s.RunUntil(() => !s.Any("Controls").ActiveSelf, 1, "the wash's start");
    }

    [Fact]
    public void The_level_starts_dirty_with_the_water_off_and_a_marker_of_another_name_starts_nothing()
    {
        var s = Scene();
        Assert.Same(Mud, body.MainTexture);
        // Curtains alone would miss a single raised curtain, so WaterFall1 is checked by itself as
        // well.
        Assert.False(Curtains(s) || s.Any("WaterFall1").ActiveSelf);
        Assert.False(s.Any("UpWater").ActiveSelf);

        s.Put("Truck", new Vector3(20f, 1f, 0f));
        // Ten seconds is past the 7.2 s at which a started show would have turned the body soapy.
        s.RunFor(10);

        Assert.Same(Mud, body.MainTexture);
        Assert.True(s.Any("Controls").ActiveSelf);
        Assert.False(Playing(s, PlaneWash.Sprinklers));
        Assert.Equal(new Vector3(20f, 1f, 0f), s.Any("Truck").Transform.Position);
    }

    [Fact]
    public void The_show_runs_soap_rinse_and_brushes_and_gives_the_controls_back_at_25_s()
    {
        var s = Scene();
        Arrive(s);
        var truck = s.Get<Rigidbody>("Truck");
        s.Game.RunFrames(1);
        Assert.Equal(s.Any("CarPos").Transform.Position, s.Any("Truck").Transform.Position);
        Assert.True(truck.IsKinematic);
        Assert.False(s.Any("WashPoint").ActiveSelf);
        Assert.True(Playing(s, PlaneWash.Sprinklers));
        Assert.True(s.Any("UpWater").ActiveSelf);
        Assert.Same(Mud, body.MainTexture);

        // Each change is bracketed by two checks: still mud at 6.8 s, soap at 7.2 s. The times add
        // up from the arrival: 6.8 + 0.4 + 11 + 6.6 + 0.4 = 25.2 s.
        s.RunFor(6.8);
        Assert.Same(Mud, body.MainTexture);
        s.RunFor(0.4); // 7.2 s: soapy, and the rinse runs
        Assert.Same(Soap, body.MainTexture);
        Assert.False(Playing(s, PlaneWash.Sprinklers));
        Assert.False(s.Any("UpWater").ActiveSelf);
        Assert.All(PlaneWash.Washers, w => Assert.True(Playing(s, w)));
        Assert.True(Curtains(s));

        s.RunFor(11); // 18.2 s: clean while the brushes run; still no controls
        Assert.Same(Clean, body.MainTexture);
        Assert.All(PlaneWash.Washers, w => Assert.False(Playing(s, w)));
        Assert.False(Curtains(s));
        Assert.All(PlaneWash.Brushes, b => Assert.True(Playing(s, b)));
        Assert.False(s.Any("Controls").ActiveSelf);
        Assert.True(truck.IsKinematic);

        s.RunFor(6.6); // 24.8 s
        Assert.False(s.Any("Controls").ActiveSelf);
        s.RunFor(0.4); // 25.2 s: done
        Assert.True(s.Any("Controls").ActiveSelf);
        // Vehicle built the truck kinematic, so the show ends by setting this to false, not by
        // restoring the earlier value.
        Assert.False(truck.IsKinematic);
        Assert.Same(Clean, body.MainTexture);
        // What stays: brushes gone, curtains hidden; sprinklers and washers stand, switched off.
        Assert.All(PlaneWash.Brushes, b => Assert.False(s.Any(b).ActiveSelf));
        Assert.False(Curtains(s) || s.Any("WaterFall3").ActiveSelf);
        Assert.True(s.Any(PlaneWash.Sprinklers).ActiveSelf);
        Assert.False(Playing(s, PlaneWash.Sprinklers));
        Assert.All(PlaneWash.Washers, w => Assert.True(s.Any(w).ActiveSelf && !Playing(s, w)));
    }

    [Fact]
    public void The_show_from_the_arrival_to_the_controls_coming_back_allocates_nothing()
    {
        // Stays null until the first setUp call builds the scene. The measured run of 25 * 60 + 12
        // = 1512 frames lasts 25.2 s at 60 frames a second, just past the return of the controls.
        GroundScene? s = null;
        // Each try washes anew in the bay reloaded in the same game, as a player replaying the level.
        long bytes = Engine.Tests.SteadyAllocations.Of(() => s!.Game.RunFrames(1), 25 * 60 + 12, setUp: () =>
        {
            if (s is null) s = Scene();
            else s.Game.Load(GroundScene.SceneName);
            Arrive(s);
        });
        Assert.Equal(0, bytes);
        Assert.True(s!.Any("Controls").ActiveSelf);
        Assert.Same(Clean, body.MainTexture);
    }

    [Fact]
    public void A_pause_at_10_s_holds_the_rinse_which_ends_8_s_of_game_time_after_the_resume()
    {
        var s = Scene();
        Arrive(s);
        s.RunFor(10);
        Time.TimeScale = 0f;
        // RunSeconds is needed here: RunFor waits for game time to grow, which it doesn't at time
        // scale 0, so its loop would never end.
        s.Game.RunSeconds(30);
        Assert.Same(Soap, body.MainTexture);
        Time.TimeScale = 1f;

        // 10 s before the pause and 7.8 s after it make 17.8 s of show, just short of the change
        // to clean at about 18 s.
        s.RunFor(7.8);
        Assert.Same(Soap, body.MainTexture);
        Assert.True(Curtains(s));
        s.RunFor(0.4);
        Assert.Same(Clean, body.MainTexture);
    }
}

/*
 * Checks that a Parking trigger tracks four wheels separately by tag, and that its notice hides
 * itself again. The first test moves a whole car, then a single wheel, and runs frames before
 * reading the bay's flags, because overlaps are noticed only while the game runs. The second needs
 * no car: it calls parkme directly and watches how long the notice stays active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Ground;

namespace Game.Tests.Gameplay;

public class ParkingBayTests
{
    [Fact]
    public void A_bay_flags_each_tagged_wheel_while_it_stays_and_remembers_its_name_from_the_front_right_wheel()
    {
        var level = new LevelFixture("Stunt", "1", _ =>
        {
            // Nothing here hands refuler to the bay, yet it must be inactive once the level has
            // loaded; parkm is assigned explicitly.
            new GameObject("refuler");
            new GameObject("Ground1");
            var parking = LevelFixture.TriggerBox("Bay7", new Vector3(0f, 0f, 20f), new Vector3(6f, 3f, 6f)).AddComponent<Parking>();
            parking.parkm = new GameObject("parkm");
            var car = new GameObject("Car");
            car.AddComponent<Rigidbody>().IsKinematic = true;
            // The fifth wheel's tag differs from the front-right one only in the case of its first
            // letter, so it shows that tags are compared with case.
            foreach (var (tag, x, z) in new[] { ("WheelFL", -1f, 1f), ("WheelFR", 1f, 1f), ("WheelRR", 1f, -1f), ("WheelRL", -1f, -1f), ("wheelFR", 0f, 0f) })
            {
                var wheel = LevelFixture.Child(tag, car);
                wheel.Tag = tag;
                wheel.Transform.LocalPosition = new Vector3(x, 0f, z);
                wheel.AddComponent<SphereCollider>().Radius = 0.3f;
            }
        }).Load();
        var bay = level.Game.Find("Bay7").GetComponent<Parking>()!;
        Assert.False(level.IsActive("refuler"));
        Assert.False(level.IsActive("parkm"));
        Assert.False(Parking.Success);

        var car = level.Game.Find("Car");
        // The bay reaches from z = 17 to 23 and from x = -3 to 3. With the car at its centre the
        // wheels lie at z = 19 and 21, x = -1 and 1, well inside.
        car.Transform.Position = new Vector3(0f, 0f, 20f);
        level.Game.RunFrames(3);
        Assert.True(bay.FrontLeft && bay.FrontRight && bay.RearLeft && bay.RearRight);
        Assert.Equal("Bay7", bay.currentparking);

        // Only the front-right wheel leaves the bay.
        level.Game.Find("WheelFR").Transform.LocalPosition = new Vector3(1f, 0f, 10f);
        // That wheel is now at z = 30, past the bay's end at 23. Its flag must drop while the
        // remembered name stays.
        level.Game.RunFrames(3);
        Assert.False(bay.FrontRight);
        Assert.True(bay.FrontLeft && bay.RearLeft && bay.RearRight);
        Assert.Equal("Bay7", bay.currentparking);

        // The odd-case tag alone never counts as the front-right wheel.
        level.Game.Find("wheelFR").Transform.LocalPosition = Vector3.Zero;
        level.Game.RunFrames(3);
        Assert.False(bay.FrontRight);
    }

    [Fact]
    public void The_bay_notice_shows_its_message_for_five_seconds()
    {
        var level = new LevelFixture("Stunt", "1", _ =>
        {
            var bay = new GameObject("Bay");
            bay.AddComponent<Parking>().parkm = new GameObject("parkm");
        }).Load();
        level.Game.Find("Bay").GetComponent<Parking>()!.parkme();
        // Looking at 4.9 s and again at 5.1 s brackets the five seconds, with 0.1 s on each side
        // for the frame steps.
        level.Game.RunSeconds(4.9);
        Assert.True(level.IsActive("parkm"));
        level.Game.RunSeconds(0.2);
        Assert.False(level.IsActive("parkm"));
    }
}

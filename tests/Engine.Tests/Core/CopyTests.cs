/*
 * Checks how Instantiate copies an object tree. The test builds a plane with children and a
 * component whose fields point inside and outside that tree, copies it, and compares the
 * references of the copy with those of the source.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class CopyTests
{
    sealed class Pilot : Component
    {
        public Transform? Seat;           // inside the copied plane
        public GameObject? Home;          // outside: the runway
        public Pilot? Wingman;            // inside: another component of the copy
        public Transform[] Wheels = Array.Empty<Transform>();
        public List<GameObject> Targets = new();
        public float[] Tuning = { 1f, 2f };
        /// <summary>
        /// Stays at -1 until Awake runs, then holds the number of wheels visible at that moment.
        /// </summary>
        public int AwakeSawWheels = -1;
        protected override void Awake() => AwakeSawWheels = Wheels.Length;
    }

    [Fact]
    public void A_copy_points_inner_references_at_the_copy_and_keeps_outer_ones()
    {
        var t = new TestWorld();
        var runway = new GameObject("runway");
        var plane = new GameObject("plane") { Tag = "Player" };
        var seat = new GameObject("seat");
        seat.Transform.SetParent(plane.Transform);
        seat.Transform.LocalPosition = new Vector3(0, 1, 0);
        var wheel = new GameObject("FL");
        wheel.Transform.SetParent(plane.Transform);
        var rear = new GameObject("rear");
        rear.Transform.SetParent(plane.Transform);
        // An inactive child shows whether the copy keeps the active flag of its objects.
        rear.SetActive(false);
        var pilot = plane.AddComponent<Pilot>();
        var wingman = seat.AddComponent<Pilot>();
        pilot.Seat = seat.Transform;
        pilot.Home = runway;
        pilot.Wingman = wingman;
        pilot.Wheels = new[] { wheel.Transform };
        // Mixes an outside and an inside object, so the references in one list must be treated
        // differently: runway is kept, wheel becomes the copy's own.
        pilot.Targets = new List<GameObject> { runway, wheel };

        // Passing a component copies its whole object with the children and returns the matching
        // component of the copy.
        var copyPilot = EngineObject.Instantiate(pilot, new Vector3(10, 0, 0), Quaternion.Identity);
        var copy = copyPilot.GameObject;

        Assert.NotSame(plane, copy);
        Assert.Equal("plane", copy.Name);
        Assert.Equal("Player", copy.Tag);
        // The seat keeps its local offset under the new root: (10, 0, 0) + (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copyPilot.Seat!.Position);
        Assert.Same(copy.Transform, copyPilot.Seat.Parent);
        Assert.Same(runway, copyPilot.Home);
        Assert.Same(copy.Transform.Find("seat")!.GameObject.GetComponent<Pilot>(), copyPilot.Wingman);
        Assert.Same(copy.Transform.Find("FL"), copyPilot.Wheels[0]);
        // Arrays must be new ones, even when they hold plain numbers as Tuning does; otherwise
        // changing the copy would change the source.
        Assert.NotSame(pilot.Wheels, copyPilot.Wheels);
        Assert.Same(runway, copyPilot.Targets[0]);
        Assert.Same(copy.Transform.Find("FL")!.GameObject, copyPilot.Targets[1]);
        Assert.NotSame(pilot.Tuning, copyPilot.Tuning);
        Assert.False(copy.Transform.Find("rear")!.GameObject.ActiveSelf);
        // Fields are filled in before the copy's Awake runs. Awake on a component with its default
        // empty array would have recorded 0.
        Assert.Equal(1, copyPilot.AwakeSawWheels);

        // The original is untouched.
        Assert.Same(seat.Transform, pilot.Seat);
        Assert.Equal(Vector3.Zero, plane.Transform.Position);
        t.RunFrames(1);
    }
}

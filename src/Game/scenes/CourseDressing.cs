using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Art;
using Game.Defs;
using Game.Ground;
using Game.Kits.Splines;

namespace Game.Scenes;

/// <summary>
/// What a level lays along its road besides obstacles: spinning coins that burst when taken, a
/// checkpoint course of gates that light up one after another, stacks of balls that tumble
/// down their chute when the vehicle drives past, and ground staff walking their paths.
/// </summary>
public static class CourseDressing
{
    const float GateWidth = LevelKit.GateWidth, GateHeight = 7f;
    const float BallRadius = 1.2f;

    /// <summary>A coin ("CoinCollect"): the spinning coin "Coin", its burst "FireWorks" and its chime, in a trigger the vehicle drives through.</summary>
    public static void Coin(Transform road, Vector3 place)
    {
        var pickup = new GameObject("CoinCollect");
        pickup.Transform.SetParent(road, worldPositionStays: false);
        pickup.Transform.LocalPosition = place;
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3f, 3f, 3f);
        var chime = pickup.AddComponent<AudioSource>();
        chime.Clip = ClipSynth.Coin();
        chime.PlayOnAwake = false;

        var coin = StuntProps.Coin(pickup.Transform, Vector3.Zero, 0.8f);
        coin.Name = "Coin";
        var spin = coin.AddComponent<rotate>();
        spin.rotat = Vector3.UnitY;
        spin.rotationSpeed = 180f;
        var sparks = ServiceProps.Sparks(pickup.Transform, Vector3.Zero);
        var burst = ShowClips.Pivot(sparks, "FireWorks", ShowClips.Burst, playing: true);
        burst.SetActive(false);

        var collect = pickup.AddComponent<CoinCollect>();
        collect.Coin = coin;
        collect.FireWorks = burst;
    }

    /// <summary>
    /// A checkpoint course ("CheckpointController", tagged "level"): a gate at each pose, each with
    /// a trigger that counts the vehicle's body once ("StuntCounter"). The gates' glows are the
    /// checkpoints: the first lit, the others dark until the course reaches them. Returns the gates
    /// in course order, for the guide.
    /// </summary>
    public static GameObject[] Course(Transform road, IReadOnlyList<LevelPose> gates)
    {
        var controller = new GameObject("CheckpointController") { Tag = CheckpointController.LevelTag };
        controller.Transform.SetParent(road, worldPositionStays: false);
        controller.AddComponent<AudioSource>().PlayOnAwake = false;
        var course = controller.AddComponent<CheckpointController>();
        course.checkpointsound = ClipSynth.Chime();
        var glows = new GameObject?[gates.Count];
        var built = new GameObject[gates.Count];
        for (int i = 0; i < gates.Count; i++)
        {
            var gate = StuntProps.CheckpointGate(road, gates[i].Position with { Y = 0f }, gates[i].Heading, GateWidth, GateHeight);
            gate.Name = "StuntCounter";
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(GateWidth + 4f, GateHeight, 3f);
            box.Center = new Vector3(0f, GateHeight * 0.5f, 0f);
            gate.AddComponent<StuntCounter>();
            var glow = gate.Transform.Find("Glow")!.GameObject;
            glow.Name = "Checkpoint" + (i + 1);
            glow.SetActive(i == 0);
            glows[i] = glow;
            built[i] = gate;
        }
        course.checkpoints = glows;
        return built;
    }

    /// <summary>
    /// A ball drop: a trigger across the road ("gravity_activator") and, off the road to its right,
    /// a chute sloping away with a stack of balls held at its top; driving through lets them go.
    /// </summary>
    public static void BallDrop(Transform road, LevelPose pose)
    {
        const float chuteLength = 16f, chuteHeight = 4f, chuteWidth = 6f;
        var right = AirportMap.DirectionOf(pose.Heading + 90f);
        var foot = (pose.Position with { Y = 0f }) + right * 30f;
        float outward = pose.Heading + 90f;
        var chute = ServiceProps.BallChute(road, foot, outward, chuteLength, chuteHeight, chuteWidth);
        var plank = new GameObject("ChutePlank");
        plank.Transform.SetParent(chute.Transform, worldPositionStays: false);
        plank.Transform.SetLocalPositionAndRotation(new Vector3(0f, chuteHeight * 0.5f, chuteLength * 0.5f), ServiceProps.ChuteTilt(chuteLength, chuteHeight));
        plank.AddComponent<BoxCollider>().Size = new Vector3(chuteWidth, 0.3f, MathF.Sqrt(chuteLength * chuteLength + chuteHeight * chuteHeight));

        var balls = new GameObject?[4];
        for (int i = 0; i < balls.Length; i++)
        {
            // Side by side across the top of the chute, the second pair sitting on the first.
            var local = new Vector3((i % 2 - 0.5f) * BallRadius * 2.1f, chuteHeight + BallRadius + 0.2f + (i / 2) * BallRadius * 1.8f, 1.5f + (i / 2) * 0.6f);
            var ball = StuntProps.Ball(chute.Transform, local, BallRadius);
            ball.AddComponent<SphereCollider>().Radius = 1f; // the ball is scaled by its radius
            var body = ball.AddComponent<Rigidbody>();
            body.Mass = 40f;
            body.IsKinematic = true;
            balls[i] = ball;
        }

        var trigger = new GameObject("gravity_activator");
        trigger.Transform.SetParent(road, worldPositionStays: false);
        trigger.Transform.SetLocalPositionAndRotation(pose.Position with { Y = 0f }, RotationMath.Euler(0f, pose.Heading, 0f));
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(44f, 6f, 4f);
        box.Center = new Vector3(0f, 3f, 0f);
        trigger.AddComponent<gravity_activator>().balls = balls;
    }

    /// <summary>
    /// A member of the ground staff ("CharterScript", tagged "WalkCharacter") walking a spline
    /// through the walk's points: the spline is measured and its way points set every few metres
    /// under "pathsGiven". A walk that stops at its end gets a "WalkOff" trigger there.
    /// </summary>
    public static void Staff(Transform road, LevelWalk walk)
    {
        const float step = 2.5f;
        var path = new GameObject("pathsGiven");
        path.Transform.SetParent(road, worldPositionStays: false);
        var spline = path.AddComponent<Spline>();
        spline.Points = walk.Points;
        var measure = new SplineReparam(spline);
        measure.Initialise();
        int count = Math.Max(2, (int)(measure.Length / step) + 1);
        for (int k = 0; k < count; k++)
        {
            var point = new GameObject("WayPoint" + k);
            point.Transform.SetParent(path.Transform, worldPositionStays: false);
            point.Transform.Position = spline.Evaluate(measure.ParameterAt(measure.Length * k / (count - 1))) with { Y = 0f };
        }

        var start = walk.Points[0] with { Y = 0f };
        var facing = VectorMath.HeadingOf(walk.Points[1] - walk.Points[0]);
        var figure = StaffFigure.Build(road, start, facing);
        figure.Name = "CharterScript";
        figure.Tag = CharterScript.WalkerTag;
        figure.AddComponent<Rigidbody>().IsKinematic = true;
        var sense = figure.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = 0.4f;
        sense.Center = new Vector3(0f, 0.9f, 0f);
        var walker = figure.AddComponent<CharterScript>();
        walker.speed = walk.Speed;
        walker.pathsGiven = path;
        walker.frontoffSets = new Vector3(0f, 1f, 0f);

        if (!walk.StopsAtEnd) return;
        var stop = new GameObject("WalkOff");
        stop.Transform.SetParent(road, worldPositionStays: false);
        stop.Transform.LocalPosition = walk.Points[^1] with { Y = 0f };
        var box = stop.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.5f, 3f, 1.5f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        stop.AddComponent<WalkOff>();
    }
}

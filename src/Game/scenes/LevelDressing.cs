using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using static Game.Scenes.AirportParts;

namespace Game.Scenes;

/// <summary>
/// The things a level puts on the airport, drawn with the art's pieces: its goal zone's paint
/// and glow over a trigger, obstacles tagged "hardals" (a trigger a little larger than the thing,
/// so a touch fails the level before the vehicle hits it), ramps to drive over, jumps over carts,
/// banked turns, half-pipes, follow-me arrows along the route, the follow-me car and parking bays that watch the wheels.
/// </summary>
public static class LevelDressing
{
    /// <summary>The goal zone: a trigger box over the ground under the art's green goal marking.</summary>
    public static GameObject GoalZone(Transform level, LevelPose goal, Vector2 size)
    {
        var zone = Placed(level, "GoalZone", goal.Position with { Y = 0f }, goal.Heading);
        Trigger(zone, new Vector3(size.X, 4f, size.Y));
        Markings.GoalZone(zone.Transform, Vector3.Zero, 0f, size);
        return zone;
    }

    /// <summary>An obstacle of the level: the thing drawn (and solid, unless it is a cone) inside a trigger tagged "hardals".</summary>
    public static GameObject Obstacle(Transform level, LevelProp prop)
    {
        var (name, zone) = prop.Kind switch
        {
            LevelPropKind.Cone => ("Cone", new Vector3(1.2f, 1.6f, 1.2f)),
            LevelPropKind.Barrier => ("Barrier", new Vector3(7f, 2.2f, 1.6f)),
            _ => ("Cart", new Vector3(3.2f, 2.6f, 4.8f)),
        };
        var obstacle = Placed(level, name, prop.Position, prop.Heading);
        obstacle.Tag = LevelFail.ObstacleTag;
        Trigger(obstacle, zone);
        var o = obstacle.Transform;
        switch (prop.Kind)
        {
            case LevelPropKind.Cone:
                Obstacles.TrafficCone(o, Vector3.Zero, 1.3f);
                break;
            case LevelPropKind.Barrier:
                // The art's barrier runs along its heading; this one stands across the obstacle's.
                Obstacles.Barrier(o, Vector3.Zero, 90f, 6f);
                Standing(o, "BarrierBody", Vector3.Zero, 0f, new Vector3(6f, 0.8f, 0.6f));
                break;
            default:
                var cart = new GameObject("BaggageCart");
                cart.Transform.SetParent(o, worldPositionStays: false);
                var renderer = cart.AddComponent<MeshRenderer>();
                renderer.Mesh = BaggageCart;
                renderer.Material = ArtMaterials.Painted;
                Standing(o, "CartBody", Vector3.Zero, 0f, new Vector3(2f, 1.8f, 3.6f));
                break;
        }
        return obstacle;
    }

    /// <summary>A baggage cart: a grey bed on four wheels with a drawbar, loaded with suitcases under a blue canopy.</summary>
    static Mesh BaggageCart => ArtCache.Mesh("baggage-cart", b =>
    {
        Shapes.Box(b, new Vector3(0f, 0.7f, 0f), new Vector3(2f, 0.25f, 3.6f), Palette.MidGrey);
        Shapes.Box(b, new Vector3(0f, 0.55f, 2.3f), new Vector3(0.12f, 0.12f, 1.2f), Palette.Charcoal);
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { -1.3f, 1.3f })
                Shapes.Box(b, new Vector3(x, 0.3f, z), new Vector3(0.22f, 0.6f, 0.6f), Palette.Rubber);
        Color[] cases = [Palette.SignalRed, Palette.Navy, Palette.SafetyOrange, Palette.DarkGrey, Palette.SkyBlue, Palette.Gold];
        for (int i = 0; i < cases.Length; i++)
            Shapes.Box(b, new Vector3(i % 2 == 0 ? -0.45f : 0.45f, 1.12f, -1.2f + (i / 2) * 1.2f), new Vector3(0.8f, 0.6f, 1f), cases[i]);
        foreach (float x in new[] { -0.95f, 0.95f })
            foreach (float z in new[] { -1.7f, 1.7f })
                Shapes.Box(b, new Vector3(x, 1.25f, z), new Vector3(0.06f, 0.9f, 0.06f), Palette.Steel);
        Shapes.Box(b, new Vector3(0f, 1.72f, 0f), new Vector3(2.05f, 0.06f, 3.65f), Palette.Navy);
    });

    /// <summary>
    /// A hump to drive over: a slope up from the foot to the ramp's height over its length, then
    /// the same slope down. Fast, it throws the vehicle into a jump; slow, it rolls over.
    /// </summary>
    public static void Ramp(Transform level, LevelRamp ramp)
    {
        var forward = AirportMap.DirectionOf(ramp.Heading);
        var crest = ramp.Foot + forward * ramp.Length;
        Slope(level, ramp.Foot, ramp.Heading, ramp.Width, ramp.Length, ramp.Height);
        Slope(level, crest + forward * ramp.Length, ramp.Heading + 180f, ramp.Width, ramp.Length, ramp.Height);
    }

    /// <summary>
    /// A jump: the kicker up to its lip, the carts parked side by side across the gap after it
    /// (obstacles like any other: a touch fails the level), and the landing sloping back down.
    /// </summary>
    public static void Jump(Transform level, LevelJump jump)
    {
        var forward = AirportMap.DirectionOf(jump.Heading);
        var across = AirportMap.DirectionOf(jump.Heading + 90f);
        var lip = jump.Foot + forward * jump.KickerLength;
        Slope(level, jump.Foot, jump.Heading, jump.Width, jump.KickerLength, jump.Height);
        const float cartLength = 4.6f;
        int side = (int)MathF.Ceiling(jump.Width / cartLength);
        for (int i = 0; i < side; i++)
        {
            var place = lip + forward * (LevelJump.Gap * 0.5f) + across * ((i - (side - 1) * 0.5f) * cartLength);
            Obstacle(level, new LevelProp(LevelPropKind.Cart, place, jump.Heading + 90f));
        }
        var landingFoot = lip + forward * (LevelJump.Gap + jump.LandingLength);
        Slope(level, landingFoot, jump.Heading + 180f, jump.Width, jump.LandingLength, jump.LandingHeight);
    }

    /// <summary>
    /// A banked turn: the art's curved road over one solid deck a segment, each deck rolled to the
    /// lean at its middle with its inner edge on the ground. The decks overlap a little, so a wheel
    /// crossing from one to the next never finds a crack.
    /// </summary>
    public static void Bank(Transform level, LevelBank bank)
    {
        const float thickness = 1f, segmentDegrees = 5f;
        int segments = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(bank.Sweep) / segmentDegrees));
        float step = bank.Sweep / segments;
        var leans = new float[segments];
        for (int i = 0; i < segments; i++) leans[i] = bank.LeanAt((i + 0.5f) / segments);
        var turn = StuntProps.BankedTurn(level, bank.Centre, bank.Radius, bank.From, bank.Sweep, bank.Width, leans);
        float outer = bank.Radius + bank.Width * 0.5f;
        float deckLength = 2f * outer * MathF.Sin(MathF.Abs(step) * 0.5f * ScalarMath.Deg2Rad) + 1f;
        for (int i = 0; i < segments; i++)
        {
            float bearing = bank.From + step * (i + 0.5f);
            // The outer edge rises: on the left of a turn to the right, on the right of one to the left.
            var rotation = RotationMath.Euler(new Vector3(0f, bank.HeadingAt(bearing), bank.Sweep >= 0f ? -leans[i] : leans[i]));
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var topMiddle = bank.PointAt(bearing) - bank.Centre + new Vector3(0f, bank.Width * 0.5f * MathF.Sin(leans[i] * ScalarMath.Deg2Rad), 0f);
            var deck = Wall(turn.Transform, "BankDeck", topMiddle - up * (thickness * 0.5f), 0f, new Vector3(bank.Width, thickness, deckLength));
            deck.Transform.LocalRotation = rotation;
        }
    }

    /// <summary>
    /// A half-pipe: the art's walls over solid decks, one a stretch of each wall's curve (every
    /// few degrees) running the half-pipe's whole length, each pitched so its top is the chord of
    /// the curve, and a block under each coping. Each deck reaches a little back under the one
    /// before it, so a wheel crossing from one to the next never finds a crack.
    /// </summary>
    public static void HalfPipe(Transform level, LevelHalfPipe pipe)
    {
        const float thickness = 1f, overlap = 0.3f;
        var profile = pipe.WallProfile();
        var art = StuntProps.HalfPipe(level, pipe.Foot, pipe.Heading, pipe.Length, pipe.Floor, profile);
        foreach (float side in new[] { -1f, 1f })
        {
            for (int j = 0; j + 1 < profile.Length; j++)
            {
                var from = profile[j];
                var to = profile[j + 1];
                var chord = to - from;
                float width = chord.Length() + overlap;
                var outward = chord / chord.Length();
                var normal = new Vector2(-outward.Y, outward.X);
                // The deck's top runs from a little before the chord's start to its end; its middle sits half a thickness under that.
                var topMiddle = (from - outward * overlap + to) * 0.5f;
                var middle = topMiddle - normal * (thickness * 0.5f);
                float tilt = MathF.Atan2(chord.Y, chord.X) * ScalarMath.Rad2Deg;
                var deck = Wall(art.Transform, "HalfPipeDeck", new Vector3(side * (pipe.Floor * 0.5f + middle.X), middle.Y, pipe.Length * 0.5f), 0f,
                    new Vector3(width, thickness, pipe.Length));
                // The right wall climbs toward +X, the left toward −X.
                deck.Transform.LocalRotation = RotationMath.Euler(0f, 0f, side * tilt);
            }
            float copingAcross = pipe.LipAcross + LevelHalfPipe.Coping * 0.5f;
            Standing(art.Transform, "HalfPipeCoping", new Vector3(side * copingAcross, 0f, pipe.Length * 0.5f), 0f, new Vector3(LevelHalfPipe.Coping, pipe.WallHeight, pipe.Length));
        }
    }

    /// <summary>One slope from its foot on the ground up to its height over its length along the heading: the art's ramp, over a thick deck pitched so its top runs from foot to crest.</summary>
    static void Slope(Transform level, Vector3 foot, float heading, float width, float length, float height)
    {
        const float thickness = 2f;
        var crest = foot + AirportMap.DirectionOf(heading) * length;
        StuntProps.Ramp(level, (foot + crest) * 0.5f, heading, width, length, height);
        float pitch = MathF.Atan2(height, length) * ScalarMath.Rad2Deg;
        float deckLength = MathF.Sqrt(length * length + height * height);
        var rotation = RotationMath.Euler(new Vector3(-pitch, heading, 0f));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var topMiddle = (foot + crest) * 0.5f + new Vector3(0f, height * 0.5f, 0f);
        var deck = Wall(level, "RampDeck", topMiddle - up * (thickness * 0.5f), 0f, new Vector3(width, thickness, deckLength));
        deck.Transform.LocalRotation = rotation;
    }

    /// <summary>Follow-me arrows floating along the route, one every spacing metres, each pointing the way; they go out as the plane passes them.</summary>
    public static void FollowMe(Transform level, IReadOnlyList<Vector3> route, GameObject?[] cars, float spacing = 22f)
    {
        var arrows = new List<GameObject>();
        for (int i = 1; i < route.Count; i++)
        {
            // Only legs on the ground are painted; an approach in the air has none.
            if (route[i - 1].Y > 1f || route[i].Y > 1f) continue;
            var from = route[i - 1] with { Y = 0f };
            var along = (route[i] with { Y = 0f }) - from;
            float length = along.Length();
            if (length < 1f) continue;
            float heading = VectorMath.HeadingOf(along);
            for (float s = spacing * 0.5f; s < length - 4f; s += spacing)
                arrows.Add(Markings.Arrow(level, from + along * (s / length) + new Vector3(0f, 0.35f, 0f), heading));
        }
        var lights = level.GameObject.AddComponent<FollowMeArrows>();
        lights.Arrows = arrows.ToArray();
        lights.Cars = cars;
    }

    /// <summary>
    /// The follow-me car that leads the plane down the road: the art's car under an object that
    /// rides a spline through the road's points, waiting a little way down the road at the start. The
    /// level's road must carry its <see cref="ServiceGuide"/> already: the car holds at its stops.
    /// </summary>
    public static FollowMeCar LeadCar(Transform level, IReadOnlyList<Vector3> road, GameObject?[] cars)
    {
        var route = new GameObject("FollowMeRoute");
        route.Transform.SetParent(level, worldPositionStays: false);
        var spline = route.AddComponent<Kits.Splines.Spline>();
        spline.Points = new Vector3[road.Count];
        for (int i = 0; i < road.Count; i++) spline.Points[i] = road[i] with { Y = 0f };

        var lead = new GameObject("FollowMe");
        lead.Transform.SetParent(level, worldPositionStays: false);
        var follower = lead.AddComponent<Kits.Splines.SplineFollower>();
        follower.Spline = spline;
        follower.Loop = false;
        follower.Speed = 0f;
        var model = ServiceVehicles.FollowMeCar(lead.Transform, Vector3.Zero);
        model.Name = "FollowMeModel";
        var car = lead.AddComponent<FollowMeCar>();
        car.Follower = follower;
        car.Model = model.Transform;
        car.Cars = cars;
        return car;
    }

    /// <summary>A parking bay on the way: its paint and a sensor that watches each wheel; the first bay's object is also "Ground1".</summary>
    public static Parking Bay(Transform level, LevelPose pose, int index, GameObject message)
    {
        var bay = Placed(level, "Bay" + (index + 1), pose.Position with { Y = 0f }, pose.Heading);
        Trigger(bay, new Vector3(14f, 4f, 18f));
        var paint = Markings.ParkingBay(bay.Transform, Vector3.Zero, 0f, new Vector2(14f, 18f));
        if (index == 0) paint.Name = "Ground1";
        var parking = bay.AddComponent<Parking>();
        parking.parkm = message;
        bay.AddComponent<LevelBayWatch>().Bay = parking;
        return parking;
    }

    static GameObject Placed(Transform level, string name, Vector3 position, float heading)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(level, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(position, RotationMath.Euler(0f, heading, 0f));
        return go;
    }

    /// <summary>A trigger box standing on the object's ground.</summary>
    static void Trigger(GameObject go, Vector3 size)
    {
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, size.Y * 0.5f, 0f);
    }
}

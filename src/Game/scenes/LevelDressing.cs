using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Flow;
using Game.Ground;
using static Game.Scenes.AirportParts;
using M = Game.Scenes.AirportMaterials;

namespace Game.Scenes;

/// <summary>
/// The things a level puts on the airport: its goal zone's paint and glow, obstacles tagged
/// "hardals" (a trigger a little larger than the thing, so a touch fails the level before the
/// vehicle hits it), ramps to drive over, follow-me arrows along the route and parking bays.
/// </summary>
public static class LevelDressing
{
    /// <summary>The goal zone: a trigger box over the ground, outlined in paint, with a green glow and corner flags.</summary>
    public static GameObject GoalZone(Transform level, LevelPose goal, Vector2 size)
    {
        var zone = new GameObject("GoalZone");
        zone.Transform.SetParent(level, worldPositionStays: false);
        zone.Transform.LocalPosition = goal.Position with { Y = 0f };
        zone.Transform.LocalRotation = RotationMath.Euler(new Vector3(0f, goal.Heading, 0f));
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, 4f, size.Y);
        trigger.Center = new Vector3(0f, 2f, 0f);

        var z = zone.Transform;
        foreach (float side in new[] { -1f, 1f })
        {
            Paint(z, "GoalLine", new Vector3(side * size.X * 0.5f, 0f, 0f), 0f, size.Y, 0.6f, ApronTop, M.GoalPaint);
            Paint(z, "GoalLine", new Vector3(0f, 0f, side * size.Y * 0.5f), 90f, size.X, 0.6f, ApronTop, M.GoalPaint);
        }
        Block(z, "GoalGlow", new Vector3(0f, 0.6f, 0f), 0f, new Vector3(size.X, 1.2f, size.Y), M.Goal, shadows: false);
        foreach (float sx in new[] { -0.5f, 0.5f })
            foreach (float sz in new[] { -0.5f, 0.5f })
            {
                var corner = new Vector3(sx * size.X, 0f, sz * size.Y);
                Pillar(z, "GoalPole", corner, 0.08f, 4f, M.Metal);
                Block(z, "GoalFlag", corner + new Vector3(0.6f, 3.6f, 0f), 0f, new Vector3(1.2f, 0.7f, 0.05f), M.GoalPaint, shadows: false);
            }
        return zone;
    }

    /// <summary>An obstacle of the level: the thing drawn (and solid, unless it is a cone) inside a trigger tagged "hardals".</summary>
    public static GameObject Obstacle(Transform level, LevelProp prop)
    {
        var (name, zoneSize) = prop.Kind switch
        {
            LevelPropKind.Cone => ("Cone", new Vector3(1.2f, 1.6f, 1.2f)),
            LevelPropKind.Barrier => ("Barrier", new Vector3(7f, 2.2f, 1.6f)),
            _ => ("Cart", new Vector3(3.2f, 2.6f, 4.8f)),
        };
        var obstacle = new GameObject(name) { Tag = LevelFail.ObstacleTag };
        obstacle.Transform.SetParent(level, worldPositionStays: false);
        obstacle.Transform.LocalPosition = prop.Position;
        obstacle.Transform.LocalRotation = RotationMath.Euler(new Vector3(0f, prop.Heading, 0f));
        var trigger = obstacle.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = zoneSize;
        trigger.Center = new Vector3(0f, zoneSize.Y * 0.5f, 0f);

        var o = obstacle.Transform;
        switch (prop.Kind)
        {
            case LevelPropKind.Cone:
                Cone(o, "ConeBody", Vector3.Zero, 0.38f, 0.95f, M.Safety);
                Block(o, "ConeBase", new Vector3(0f, 0.03f, 0f), 0f, new Vector3(0.8f, 0.06f, 0.8f), M.Safety);
                Pillar(o, "ConeBand", new Vector3(0f, 0.42f, 0f), 0.24f, 0.12f, M.White);
                break;
            case LevelPropKind.Barrier:
                Solid(o, "BarrierBoard", new Vector3(0f, 0.85f, 0f), 0f, new Vector3(6f, 0.7f, 0.25f), M.Stripe);
                foreach (float x in new[] { -2.6f, 2.6f })
                    Block(o, "BarrierLeg", new Vector3(x, 0.3f, 0f), 0f, new Vector3(0.2f, 0.6f, 1.1f), M.Metal);
                Lamp(o, "BarrierLamp", new Vector3(-2.6f, 1.2f, 0f), 0.22f, M.Warning);
                Lamp(o, "BarrierLamp", new Vector3(2.6f, 1.2f, 0f), 0.22f, M.Warning);
                break;
            default:
                Solid(o, "CartBed", new Vector3(0f, 0.8f, 0f), 0f, new Vector3(2f, 0.5f, 3.6f), M.Metal);
                Block(o, "CartLuggage", new Vector3(0f, 1.4f, -0.2f), 0f, new Vector3(1.7f, 0.8f, 2.6f), M.Door);
                Block(o, "CartDrawbar", new Vector3(0f, 0.5f, 2.3f), 0f, new Vector3(0.12f, 0.12f, 1.2f), M.Metal);
                foreach (float x in new[] { -0.85f, 0.85f })
                    foreach (float z in new[] { -1.3f, 1.3f })
                        Block(o, "CartWheel", new Vector3(x, 0.3f, z), 0f, new Vector3(0.25f, 0.6f, 0.6f), M.Metal);
                break;
        }
        return obstacle;
    }

    /// <summary>
    /// A hump to drive over: a slope up from the foot to the ramp's height over its length, then
    /// the same slope down. Fast, it throws the vehicle into a jump; slow, it rolls over.
    /// </summary>
    public static void Ramp(Transform level, LevelRamp ramp)
    {
        var forward = DirectionOf(ramp.Heading);
        var crest = ramp.Foot + forward * ramp.Length;
        Slope(level, ramp.Foot, crest, ramp.Heading, ramp);
        Slope(level, crest + forward * ramp.Length, crest, ramp.Heading + 180f, ramp);
    }

    /// <summary>One slope from a foot on the ground up to the crest: a thick deck pitched so its top runs from foot to crest.</summary>
    static void Slope(Transform level, Vector3 foot, Vector3 crest, float heading, LevelRamp ramp)
    {
        const float thickness = 2f;
        float pitch = MathF.Atan2(ramp.Height, ramp.Length) * 180f / MathF.PI;
        float deckLength = MathF.Sqrt(ramp.Length * ramp.Length + ramp.Height * ramp.Height);
        var rotation = RotationMath.Euler(new Vector3(-pitch, heading, 0f));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var topMiddle = (foot + crest) * 0.5f + new Vector3(0f, ramp.Height * 0.5f, 0f);
        var deck = Solid(level, "Ramp", topMiddle - up * (thickness * 0.5f), 0f, new Vector3(ramp.Width, thickness, deckLength), M.Ramp);
        deck.Transform.LocalRotation = rotation;
    }

    /// <summary>Follow-me arrows painted along the route, one every spacing metres, each pointing the way.</summary>
    public static void FollowMe(Transform level, IReadOnlyList<Vector3> route, float spacing = 22f)
    {
        for (int i = 1; i < route.Count; i++)
        {
            var from = route[i - 1] with { Y = 0f };
            var to = route[i] with { Y = 0f };
            var along = to - from;
            float length = along.Length();
            if (length < 1f) continue;
            float heading = HeadingOf(along);
            var unit = along / length;
            for (float s = spacing * 0.5f; s < length - 4f; s += spacing)
                Chevron(level, from + unit * s, heading);
        }
    }

    /// <summary>A yellow V on the ground pointing along the heading.</summary>
    static void Chevron(Transform level, Vector3 tip, float heading)
    {
        var back = -DirectionOf(heading);
        foreach (float side in new[] { -1f, 1f })
        {
            float armHeading = heading + side * 40f;
            var arm = -DirectionOf(armHeading);
            Paint(level, "FollowMeArrow", tip + arm * 1.6f + back * 0.2f, armHeading, 3.4f, 0.55f, ApronTop + 0.01f, M.Arrow);
        }
    }

    /// <summary>A parking bay on the way: painted box and a sensor that watches each wheel; the first bay's ground is "Ground1".</summary>
    public static Parking Bay(Transform level, LevelPose pose, int index, GameObject message)
    {
        var bay = new GameObject("Bay" + (index + 1));
        bay.Transform.SetParent(level, worldPositionStays: false);
        bay.Transform.LocalPosition = pose.Position with { Y = 0f };
        bay.Transform.LocalRotation = RotationMath.Euler(new Vector3(0f, pose.Heading, 0f));
        var trigger = bay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(14f, 4f, 18f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        var b = bay.Transform;
        Strip(b, index == 0 ? "Ground1" : "BayGround", Vector3.Zero, 0f, 18f, 14f, ApronTop + 0.004f, M.Asphalt);
        foreach (float side in new[] { -1f, 1f })
            Paint(b, "BayLine", new Vector3(side * 7f, 0f, 0f), 0f, 18f, 0.4f, ApronTop + 0.004f, M.White);
        Paint(b, "BayLine", new Vector3(0f, 0f, 9f), 90f, 14f, 0.4f, ApronTop + 0.004f, M.White);
        var parking = bay.AddComponent<Parking>();
        parking.parkm = message;
        bay.AddComponent<LevelBayWatch>().Bay = parking;
        return parking;
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Game.Defs;

/// <summary>
/// Shorthands the level tables are written with: points on the ground, routes given by their
/// corners (each corner rounded so a driver can take it), lines of cones along a leg, slaloms of
/// cones and of barrier gates, whoops, the way round a banked turn and through a half-pipe, and coin
/// places along a route.
/// </summary>
public static class LevelKit
{
    /// <summary>How far before and after a corner a route starts and ends its turn, at most.</summary>
    public const float TurnRadius = 24f;

    /// <summary>A point on the ground.</summary>
    public static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>A point in the air.</summary>
    public static Vector3 Air(float x, float height, float z) => new(x, height, z);

    /// <summary>
    /// A route through the given corners: each inner corner is replaced by three points — where
    /// the turn starts, the middle of the curve and where it ends — no further than
    /// <see cref="TurnRadius"/> (or half the shorter leg) from the corner.
    /// </summary>
    public static Vector3[] Path(params Vector3[] corners)
    {
        var route = new List<Vector3> { corners[0] };
        for (int i = 1; i < corners.Length - 1; i++)
        {
            var inLeg = corners[i] - corners[i - 1];
            var outLeg = corners[i + 1] - corners[i];
            float r = MathF.Min(TurnRadius, MathF.Min(inLeg.Length(), outLeg.Length()) * 0.5f);
            var before = corners[i] - Vector3.Normalize(inLeg) * r;
            var after = corners[i] + Vector3.Normalize(outLeg) * r;
            // The middle of the quadratic curve from before to after that the corner pulls on.
            var middle = (before + after) * 0.25f + corners[i] * 0.5f;
            AddPoint(before);
            AddPoint(middle);
            AddPoint(after);
        }
        AddPoint(corners[^1]);
        return route.ToArray();

        // Corners half a short leg apart end one turn where the next begins: the point comes once, so no leg has no length.
        void AddPoint(Vector3 point)
        {
            if (Vector3.DistanceSquared(route[^1], point) > 1e-4f) route.Add(point);
        }
    }

    /// <summary>Cones on both sides of a leg, offset metres from its line, one every spacing metres.</summary>
    public static LevelProp[] ConeLane(Vector3 from, Vector3 to, float offset, float spacing)
    {
        var along = to - from;
        float length = along.Length();
        var unit = along / length;
        var across = new Vector3(unit.Z, 0f, -unit.X);
        var cones = new List<LevelProp>();
        for (float s = 0f; s <= length + 0.01f; s += spacing)
            foreach (float side in new[] { -1f, 1f })
                cones.Add(new LevelProp(LevelPropKind.Cone, from + unit * s + across * offset * side));
        return cones.ToArray();
    }

    /// <summary>Barriers standing across a road on both sides of it, leaving a gap of the given width for the vehicle.</summary>
    public static LevelProp[] Gate(Vector3 centre, float heading, float gap)
    {
        var across = AirportMap.DirectionOf(heading + 90f);
        // A barrier is 6 m wide; each stands with its inner end at the gap's edge.
        float reach = gap * 0.5f + 3f;
        return
        [
            new LevelProp(LevelPropKind.Barrier, centre - across * reach, heading),
            new LevelProp(LevelPropKind.Barrier, centre + across * reach, heading),
        ];
    }

    /// <summary>Cones standing on the centre line of a leg every spacing metres, for a slalom round them.</summary>
    public static LevelProp[] Slalom(Vector3 from, Vector3 to, float spacing)
    {
        var along = to - from;
        int count = (int)(along.Length() / spacing);
        var cones = new LevelProp[count + 1];
        for (int i = 0; i <= count; i++) cones[i] = new LevelProp(LevelPropKind.Cone, from + along * (i / (float)count));
        return cones;
    }

    /// <summary>A row of whoops: low humps back to back along a heading from a point, for a bumpy ride.</summary>
    public static LevelRamp[] Whoops(Vector3 from, float heading, int count, float height = 0.5f, float width = 12f)
    {
        const float slope = 3f;
        var along = AirportMap.DirectionOf(heading);
        var whoops = new LevelRamp[count];
        for (int i = 0; i < count; i++) whoops[i] = new LevelRamp(from + along * (2f * slope * i), heading, slope, width, height);
        return whoops;
    }

    /// <summary>
    /// The corners a route round a cone slalom takes: past each cone in turn at the swing from it,
    /// left of the first, right of the next, running straight beside every cone.
    /// </summary>
    public static Vector3[] SlalomWay(Vector3 from, Vector3 to, float spacing, float swing) =>
        Through(from, to, Array.ConvertAll(Slalom(from, to, spacing), cone => cone.Position), swing);

    /// <summary>Barrier gates down a leg, each leaving a gap of the given width, their gaps swinging from side to side of the leg's line.</summary>
    public static LevelProp[] GateSlalom(Vector3 from, Vector3 to, int count, float swing, float gap)
    {
        float heading = VectorMath.HeadingOf(to - from);
        var gates = new LevelProp[count][];
        for (int i = 0; i < count; i++) gates[i] = Gate(GateMiddle(from, to, count, swing, i), heading, gap);
        return Props(gates);
    }

    /// <summary>The corners a route through a gate slalom takes: through the middle of each gap in turn, running straight through it.</summary>
    public static Vector3[] Weave(Vector3 from, Vector3 to, int count, float swing)
    {
        var marks = new Vector3[count];
        for (int i = 0; i < count; i++) marks[i] = OnLine(from, to, count, i);
        return Through(from, to, marks, swing);
    }

    /// <summary>
    /// A way down a leg past marks on its line, beside each in turn (left, right, left ...): a
    /// little before and after each mark at the swing from it, so the driver runs straight past
    /// every one and turns between them; it joins the leg's line before the first and after the last.
    /// </summary>
    static Vector3[] Through(Vector3 from, Vector3 to, Vector3[] marks, float swing)
    {
        const float straight = 6f, join = 25f;
        var unit = Vector3.Normalize(to - from);
        var right = Across(from, to);
        var corners = new Vector3[marks.Length * 2 + 2];
        corners[0] = from - unit * join;
        for (int i = 0; i < marks.Length; i++)
        {
            var beside = marks[i] + right * (i % 2 == 0 ? -swing : swing);
            corners[2 * i + 1] = beside - unit * straight;
            corners[2 * i + 2] = beside + unit * straight;
        }
        corners[^1] = to + unit * join;
        return corners;
    }

    /// <summary>The middle of gap i of a gate slalom: evenly down the leg, left of its line for even gates, right for odd ones.</summary>
    static Vector3 GateMiddle(Vector3 from, Vector3 to, int count, float swing, int i) =>
        OnLine(from, to, count, i) + Across(from, to) * (i % 2 == 0 ? -swing : swing);

    /// <summary>Mark i of count spread evenly down a leg, from its start to its end.</summary>
    static Vector3 OnLine(Vector3 from, Vector3 to, int count, int i) => from + (to - from) * (count == 1 ? 0.5f : i / (count - 1f));

    /// <summary>The unit direction to the right of a leg, on the ground.</summary>
    static Vector3 Across(Vector3 from, Vector3 to) => Vector3.Normalize(new Vector3((to - from).Z, 0f, -(to - from).X));

    /// <summary>Points along a banked turn's centre line, every few degrees from its entry to its exit: the route's way round it.</summary>
    public static Vector3[] Bend(LevelBank bank, float stepDegrees = 10f)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(bank.Sweep) / stepDegrees) + 1);
        var points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = bank.PointAt(bank.From + bank.Sweep * i / (count - 1f));
        return points;
    }

    /// <summary>
    /// The way through a half-pipe: in along the centre line, then swinging up one wall and the
    /// other (the left first) in smooth half waves, reaching the given share of the way from the
    /// floor's edge to a lip, and back to the centre line for the open exit. Points every few metres.
    /// </summary>
    public static Vector3[] Carve(LevelHalfPipe pipe, int swings = 2, float climb = 0.65f)
    {
        const float lead = 15f, step = 5f;
        float wave = (pipe.Length - 2f * lead) / swings;
        float reach = pipe.Floor * 0.5f + (pipe.LipAcross - pipe.Floor * 0.5f) * climb;
        int count = (int)MathF.Ceiling(pipe.Length / step);
        var points = new Vector3[count + 1];
        for (int i = 0; i <= count; i++)
        {
            float along = pipe.Length * i / count;
            float phase = Math.Clamp((along - lead) / wave, 0f, swings);
            points[i] = pipe.PointAt(along, -reach * MathF.Sin(phase * MathF.PI));
        }
        return points;
    }

    /// <summary>
    /// Places along a route every spacing metres, lifted to a height (coins float over the road),
    /// the first one <paramref name="first"/> metres from the start (half a spacing unless said).
    /// </summary>
    public static Vector3[] Along(IReadOnlyList<Vector3> route, float spacing, float height = 1.5f, float? first = null)
    {
        var places = new List<Vector3>();
        float next = first ?? spacing * 0.5f, travelled = 0f;
        for (int i = 1; i < route.Count; i++)
        {
            var from = route[i - 1] with { Y = 0f };
            var along = (route[i] with { Y = 0f }) - from;
            float length = along.Length();
            for (; next <= travelled + length; next += spacing)
                places.Add(from + along * ((next - travelled) / length) + new Vector3(0f, height, 0f));
            travelled += length;
        }
        return places.ToArray();
    }

    /// <summary>How high a row's road lies above a point on the ground, over its ramps, jumps, banked turns and half-pipes (0 on the flat).</summary>
    public static float RoadHeight(LevelRow row, Vector3 point)
    {
        float height = 0f;
        foreach (var ramp in row.Ramps) height = MathF.Max(height, ramp.HeightAt(point));
        foreach (var jump in row.Jumps) height = MathF.Max(height, jump.HeightAt(point));
        foreach (var bank in row.Banks) height = MathF.Max(height, bank.HeightAt(point));
        foreach (var pipe in row.HalfPipes) height = MathF.Max(height, pipe.HeightAt(point));
        return height;
    }

    /// <summary>A checkpoint gate's width between its posts.</summary>
    public const float GateWidth = 36f;

    /// <summary>
    /// Checkpoint gates across a row's route every spacing metres (the first half a spacing from
    /// the start), each facing the way the route runs there. A gate that would stand with its
    /// middle or a post on one of the row's ramps, jumps, banked turns or half-pipes moves on
    /// along the route, a few metres at a time, to the first level ground (at most half a spacing).
    /// </summary>
    public static LevelPose[] Checkpoints(LevelRow row, float spacing)
    {
        const float step = 5f;
        var route = row.Route;
        float length = Length(route);
        var gates = new List<LevelPose>();
        for (float distance = spacing * 0.5f; distance <= length; distance += spacing)
        {
            var gate = PoseAlong(route, distance);
            for (float moved = step; moved <= spacing * 0.5f && distance + moved <= length && !OnLevelGround(row, gate); moved += step)
                gate = PoseAlong(route, distance + moved);
            gates.Add(gate);
        }
        return gates.ToArray();
    }

    /// <summary>True when a gate's middle and both its posts stand on the flat, off every piece the row builds.</summary>
    static bool OnLevelGround(LevelRow row, LevelPose gate)
    {
        var across = AirportMap.DirectionOf(gate.Heading + 90f) * (GateWidth * 0.5f);
        return RoadHeight(row, gate.Position) == 0f && RoadHeight(row, gate.Position - across) == 0f && RoadHeight(row, gate.Position + across) == 0f;
    }

    /// <summary>The place on the ground a distance along a route, facing the way its leg runs there.</summary>
    static LevelPose PoseAlong(IReadOnlyList<Vector3> route, float distance)
    {
        for (int i = 1; i < route.Count; i++)
        {
            var from = route[i - 1] with { Y = 0f };
            var leg = (route[i] with { Y = 0f }) - from;
            float legLength = leg.Length();
            if (legLength <= 0f) continue;
            if (distance <= legLength || i == route.Count - 1)
                return new LevelPose(from + leg * (MathF.Min(distance, legLength) / legLength), VectorMath.HeadingOf(leg));
            distance -= legLength;
        }
        return new LevelPose(route[^1] with { Y = 0f }, 0f);
    }

    /// <summary>Joins groups of obstacles into one list.</summary>
    public static LevelProp[] Props(params LevelProp[][] groups) => groups.SelectMany(g => g).ToArray();

    /// <summary>The length of a route on the ground.</summary>
    public static float Length(IReadOnlyList<Vector3> route)
    {
        float total = 0f;
        for (int i = 1; i < route.Count; i++) total += Vector2.Distance(new Vector2(route[i - 1].X, route[i - 1].Z), new Vector2(route[i].X, route[i].Z));
        return total;
    }
}

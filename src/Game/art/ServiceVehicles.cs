using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The airport's ground vehicles: the fuel truck, the pushback tug and the follow-me car. Each
/// faces its heading's +Z with its wheels on the ground and is made of "Body" (glossy paint,
/// wheels included), "Glass" and "Lights" (head, tail and beacon lamps).
/// </summary>
public static class ServiceVehicles
{
    static readonly Color TruckRed = new(0.78f, 0.12f, 0.10f);
    static readonly Color TugYellow = new(0.96f, 0.74f, 0.10f);

    /// <summary>A fuel truck: a red cab, a white tank with a red band, a hose reel and six wheels.</summary>
    public static GameObject FuelTruck(Transform? parent, Vector3 position, float heading = 0f) =>
        Vehicle("FuelTruck", parent, position, heading, "fuel-truck",
            body =>
            {
                Shapes.Box(body, new Vector3(0f, 0.9f, 0f), new Vector3(2.3f, 0.4f, 8.4f), Palette.DarkGrey);
                Cab(body, new Vector3(0f, 1.1f, 2.9f), new Vector3(2.4f, 2.0f, 2.2f), TruckRed);
                var along = Shapes.AxisRotation(Vector3.UnitZ);
                Span<Vector2> tank = [new(0f, 0f), new(1.1f, 0.15f), new(1.2f, 0.6f), new(1.2f, 5.0f), new(1.1f, 5.45f), new(0f, 5.6f)];
                var part = new MeshBuilder();
                Shapes.Lathe(part, Vector3.Zero, along, tank, 10, Palette.White);
                body.AddMesh(part.Build("Tank"), Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateTranslation(0f, 2.2f, -3.9f), Color.White);
                Shapes.Box(body, new Vector3(0f, 2.2f, -1.3f), new Vector3(2.45f, 0.35f, 0.8f), TruckRed);
                Shapes.Cylinder(body, new Vector3(-0.6f, 1.5f, -4.05f), new Vector3(0.6f, 1.5f, -4.05f), 0.4f, 8, Palette.MidGrey);
                Wheels(body, 0.5f, 1.05f, [2.9f, -1.6f, -2.9f]);
            },
            glass => Windows(glass, new Vector3(0f, 1.1f, 2.9f), new Vector3(2.4f, 2.0f, 2.2f)),
            lamps => Lamps(lamps, 1.3f, 4.0f, -4.25f, 0.9f, new Vector3(0f, 3.2f, 2.6f)));

    /// <summary>A pushback tug: a low, heavy yellow slab with a small offset cab and a tow bar at the front.</summary>
    public static GameObject Tug(Transform? parent, Vector3 position, float heading = 0f) =>
        Vehicle("Tug", parent, position, heading, "tug",
            body =>
            {
                Shapes.Box(body, new Vector3(0f, 0.75f, 0f), new Vector3(2.6f, 0.9f, 4.6f), TugYellow);
                Shapes.Box(body, new Vector3(0f, 0.35f, 0f), new Vector3(2.7f, 0.25f, 4.8f), Palette.Charcoal);
                Cab(body, new Vector3(-0.55f, 1.2f, -1.2f), new Vector3(1.3f, 1.3f, 1.4f), TugYellow);
                Shapes.Beam(body, new Vector3(0f, 0.6f, 2.3f), new Vector3(0f, 0.4f, 4.2f), 0.18f, Palette.DarkGrey);
                Wheels(body, 0.45f, 1.15f, [1.5f, -1.5f]);
            },
            glass => Windows(glass, new Vector3(-0.55f, 1.2f, -1.2f), new Vector3(1.3f, 1.3f, 1.4f)),
            lamps => Lamps(lamps, 1.0f, 2.32f, -2.32f, 0.85f, new Vector3(-0.55f, 2.6f, -1.2f)));

    /// <summary>A follow-me car: a yellow estate with a chequered "follow me" board and an amber light bar on the roof.</summary>
    public static GameObject FollowMeCar(Transform? parent, Vector3 position, float heading = 0f) =>
        Vehicle("FollowMeCar", parent, position, heading, "follow-me",
            body =>
            {
                Shapes.Box(body, new Vector3(0f, 0.75f, 0f), new Vector3(1.85f, 0.7f, 4.5f), TugYellow);
                Cab(body, new Vector3(0f, 1.1f, -0.35f), new Vector3(1.7f, 0.75f, 2.9f), TugYellow);
                // The roof board: a chequer of black and yellow squares, both faces.
                for (int i = 0; i < 8; i++)
                    for (int row = 0; row < 2; row++)
                        Shapes.Box(body, new Vector3(-0.7f + i * 0.2f, 2.05f + row * 0.2f, -0.6f), new Vector3(0.2f, 0.2f, 0.06f), (i + row) % 2 == 0 ? Palette.Charcoal : TugYellow);
                Shapes.Box(body, new Vector3(0f, 1.9f, -0.6f), new Vector3(0.12f, 0.1f, 0.12f), Palette.DarkGrey);
                Wheels(body, 0.34f, 0.82f, [1.45f, -1.45f]);
            },
            glass => Windows(glass, new Vector3(0f, 1.1f, -0.35f), new Vector3(1.7f, 0.75f, 2.9f)),
            lamps =>
            {
                Lamps(lamps, 0.75f, 2.26f, -2.26f, 0.8f, null);
                Shapes.Box(lamps, new Vector3(0f, 1.88f, 0.4f), new Vector3(1.1f, 0.12f, 0.25f), Palette.LampAmber);
            });

    static GameObject Vehicle(string name, Transform? parent, Vector3 position, float heading, string key,
        Action<MeshBuilder> body, Action<MeshBuilder> glass, Action<MeshBuilder> lamps)
    {
        var root = ArtObjects.Root(name, parent, position, heading);
        ArtObjects.Part("Body", root.Transform, ArtCache.Mesh(key + ":body", body), ArtMaterials.Gloss);
        ArtObjects.Part("Glass", root.Transform, ArtCache.Mesh(key + ":glass", glass), ArtMaterials.Glass);
        ArtObjects.Part("Lights", root.Transform, ArtCache.Mesh(key + ":lamps", lamps), ArtMaterials.Lamp);
        return root;
    }

    /// <summary>A cab whose front leans back above the bonnet line, its floor at the box's bottom.</summary>
    static void Cab(MeshBuilder b, Vector3 bottomCentre, Vector3 size, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool right = (i & 1) != 0, top = (i & 2) != 0, front = (i & 4) != 0;
            float z = front ? size.Z * 0.5f - (top ? size.Z * 0.25f : 0f) : -size.Z * 0.5f;
            c[i] = bottomCentre + new Vector3((right ? 0.5f : -0.5f) * size.X, top ? size.Y : 0f, z);
        }
        Shapes.Hexahedron(b, c, color);
    }

    /// <summary>A windscreen and side windows standing just proud of a cab built by <see cref="Cab"/>.</summary>
    static void Windows(MeshBuilder glass, Vector3 bottomCentre, Vector3 size)
    {
        float y0 = bottomCentre.Y + size.Y * 0.45f, y1 = bottomCentre.Y + size.Y * 0.92f;
        float hx = size.X * 0.5f - 0.12f, zf = bottomCentre.Z + size.Z * 0.5f;
        float lean = size.Z * 0.25f / size.Y;
        var screen0 = new Vector3(0f, y0, zf - (y0 - bottomCentre.Y) * lean + 0.03f);
        var screen1 = new Vector3(0f, y1, zf - (y1 - bottomCentre.Y) * lean + 0.03f);
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool right = (i & 1) != 0, top = (i & 2) != 0, front = (i & 4) != 0;
            Vector3 p = top ? screen1 : screen0;
            c[i] = new Vector3(bottomCentre.X + (right ? hx : -hx), p.Y, p.Z + (front ? 0.02f : -0.06f));
        }
        Shapes.Hexahedron(glass, c, Color.White);
        foreach (float s in Shapes.Sides)
            Shapes.Box(glass, new Vector3(bottomCentre.X + s * (size.X * 0.5f + 0.01f), (y0 + y1) * 0.5f, bottomCentre.Z - size.Z * 0.1f), new Vector3(0.04f, y1 - y0, size.Z * 0.5f), Color.White);
    }

    /// <summary>Pairs of wheels at each axle position along the vehicle.</summary>
    static void Wheels(MeshBuilder b, float radius, float track, ReadOnlySpan<float> axles)
    {
        var wheel = ArtCache.Get($"vehicle-wheel:{radius:0.##}", () => GearRecipe.WheelMesh("VehicleWheel", radius, radius * 0.7f, twin: false));
        foreach (float z in axles)
            foreach (float s in Shapes.Sides)
                b.AddMesh(wheel, Matrix4x4.CreateTranslation(s * track, radius, z), Color.White);
    }

    /// <summary>Two headlamps, two tail lamps and an optional amber beacon.</summary>
    static void Lamps(MeshBuilder b, float y, float front, float back, float halfWidth, Vector3? beacon)
    {
        foreach (float s in Shapes.Sides)
        {
            Shapes.Box(b, new Vector3(s * halfWidth * 0.75f, y, front), new Vector3(0.3f, 0.18f, 0.06f), Palette.LampWhite);
            Shapes.Box(b, new Vector3(s * halfWidth * 0.8f, y, back), new Vector3(0.25f, 0.15f, 0.06f), Palette.LampRed);
        }
        if (beacon is { } at) Shapes.Cylinder(b, at, at + new Vector3(0f, 0.25f, 0f), 0.14f, 8, Palette.LampAmber);
    }
}

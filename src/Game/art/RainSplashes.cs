using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Drops splashing on the ground round the rain's centre (which follows the camera): a fixed set of
/// small pale rings, each growing for a moment where a drop hit and then born again somewhere else
/// near, on the ground at y = 0. Placed by a <see cref="RandomStream"/> of its own, so the rain takes
/// no numbers from the game's draws (patrols, spawners); makes nothing while it runs.
/// </summary>
public sealed class RainSplashes : Component
{
    /// <summary>How many splashes are on the ground at once.</summary>
    public const int Count = 40;

    /// <summary>How far from the centre drops splash, in metres.</summary>
    public const float Reach = 14f;

    const float Life = 0.35f, StartSize = 0.08f, EndSize = 0.45f;

    const int Seed = 0x5eed;

    readonly RandomStream drops = new(Seed);
    readonly Transform[] rings = new Transform[Count];
    readonly float[] ages = new float[Count];

    /// <summary>Adds the splashes below a rain object.</summary>
    public static void AddTo(Transform rain)
    {
        var holder = new GameObject("Splashes");
        holder.Transform.SetParent(rain, worldPositionStays: false);
        var mesh = ArtCache.Mesh("rain-splash", b => Ring(b, 12));
        var material = ArtCache.Get("material:rain-splash", () => new Material("Splash", new Color(0.85f, 0.88f, 0.92f, 0.35f), mode: RenderMode.TransparentUnlit) { DoubleSided = true });
        var splashes = holder.AddComponent<RainSplashes>();
        for (int i = 0; i < Count; i++)
        {
            var ring = ArtObjects.Part("Splash", holder.Transform, mesh, material);
            ring.GetComponent<MeshRenderer>()!.CastShadows = false;
            splashes.rings[i] = ring.Transform;
            // Spread over a life at the start, so they do not all land at once.
            splashes.ages[i] = Life * i / Count;
        }
    }

    protected override void Update()
    {
        var centre = Transform.Position;
        float dt = Time.DeltaTime;
        for (int i = 0; i < Count; i++)
        {
            var ring = rings[i];
            if (ring is null) continue;
            ages[i] += dt;
            if (ages[i] >= Life)
            {
                ages[i] -= Life;
                ring.Position = new Vector3(centre.X + drops.Range(-Reach, Reach), 0.03f, centre.Z + drops.Range(-Reach, Reach));
            }
            ring.LocalScale = new Vector3(ScalarMath.Lerp(StartSize, EndSize, ages[i] / Life));
        }
    }

    /// <summary>A flat ring of unit outer radius facing up.</summary>
    static void Ring(MeshBuilder b, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2f * MathF.PI * i / segments, a1 = 2f * MathF.PI * (i + 1) / segments;
            Vector3 Out(float a, float r) => new(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            b.AddQuad(Out(a0, 0.75f), Out(a1, 0.75f), Out(a1, 1f), Out(a0, 1f), Color.White);
        }
    }
}

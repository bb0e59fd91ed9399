using System.Numerics;

namespace Engine.Rendering;

/// <summary>The visible instances of one mesh with one material: a backend draws them in one instanced call.</summary>
public sealed class DrawBatch
{
    Matrix4x4[] transforms = new Matrix4x4[16];
    int count;

    internal DrawBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count => count;

    /// <summary>The instances' world matrices, in the game's left-handed row-vector form.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, count);

    /// <summary>Frames in a row this batch had no instance; long-idle batches are dropped.</summary>
    internal int IdleFrames;

    internal void Add(in Matrix4x4 world)
    {
        // Grows by doubling and keeps its array, so a steady scene stops allocating after a few frames.
        if (count == transforms.Length) Array.Resize(ref transforms, count * 2);
        transforms[count++] = world;
    }

    internal void Reset() => count = 0;
}

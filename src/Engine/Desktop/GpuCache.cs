using Engine.Platform;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The GPU copies of the game's meshes and textures. Each is uploaded the first time it is drawn
/// and again when its Version changes; <see cref="ReleaseUnused"/> frees what a new scene no
/// longer uses. The UI painter keeps its own copies of sprite textures (no mipmaps; see
/// <see cref="UploadTexture"/>).
/// </summary>
public sealed unsafe class GpuCache : IDisposable
{
    // Raylib meshes index with 16 bits; bigger meshes are drawn from unshared vertices instead.
    const int MaxIndexedVertices = ushort.MaxValue;

    sealed class MeshEntry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version = -1;
        public bool Uploaded;
        public bool Valid;
    }

    sealed class TextureEntry
    {
        public Raylib_cs.Texture2D Gpu;
        public int Version = -1;
    }

    readonly Dictionary<EngineMesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineTexture, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<object> releaseScratch = new();

    /// <summary>Raylib's 1 × 1 white texture, used for materials without a texture.</summary>
    public static Raylib_cs.Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU mesh, uploaded if new or changed; false for a mesh whose arrays do not fit together (logged once a version).</summary>
    public bool TryGetMesh(EngineMesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (!meshes.TryGetValue(mesh, out var entry))
        {
            entry = new MeshEntry();
            meshes.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            if (entry.Uploaded) Raylib.UnloadMesh(entry.Gpu);
            entry.Uploaded = false;
            entry.Version = mesh.Version;
            entry.Valid = mesh.TryValidate(out string problem) && mesh.Indices.Length > 0;
            if (!entry.Valid)
            {
                if (problem.Length > 0) Log.Warn($"mesh \"{mesh.Name}\" is not drawn: {problem}");
            }
            else
            {
                entry.Gpu = Upload(mesh);
                entry.Uploaded = true;
            }
        }
        gpu = entry.Gpu;
        return entry.Valid;
    }

    /// <summary>The GPU texture, uploaded if new or changed; the white texture for null.</summary>
    public Raylib_cs.Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new TextureEntry();
            textures.Add(texture, entry);
        }
        if (entry.Version != texture.Version)
        {
            if (entry.Version == -1 || entry.Gpu.Id == 0) entry.Gpu = UploadTexture(texture, mipmaps: true);
            else
            {
                // Same size (textures never change size): refresh the pixels in place.
                fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
                if (texture.Smooth) Raylib.GenTextureMipmaps(ref entry.Gpu);
            }
            entry.Version = texture.Version;
        }
        return entry.Gpu;
    }

    /// <summary>Frees every mesh and texture not in the given sets (those a newly loaded scene uses).</summary>
    public void ReleaseUnused(HashSet<EngineMesh> keepMeshes, HashSet<EngineTexture> keepTextures)
    {
        foreach (var pair in meshes)
            if (!keepMeshes.Contains(pair.Key)) releaseScratch.Add(pair.Key);
        foreach (var key in releaseScratch)
        {
            var entry = meshes[(EngineMesh)key];
            if (entry.Uploaded) Raylib.UnloadMesh(entry.Gpu);
            meshes.Remove((EngineMesh)key);
        }
        releaseScratch.Clear();

        foreach (var pair in textures)
            if (!keepTextures.Contains(pair.Key)) releaseScratch.Add(pair.Key);
        foreach (var key in releaseScratch)
        {
            Raylib.UnloadTexture(textures[(EngineTexture)key].Gpu);
            textures.Remove((EngineTexture)key);
        }
        releaseScratch.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values)
            if (entry.Uploaded) Raylib.UnloadMesh(entry.Gpu);
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Gpu);
        meshes.Clear();
        textures.Clear();
    }

    /// <summary>
    /// Puts a texture on the GPU with its wrap and filter: smooth textures are filtered trilinearly
    /// over mipmaps in the 3D scene, bilinearly without them on screen, where they are drawn near
    /// their own size.
    /// </summary>
    internal static Raylib_cs.Texture2D UploadTexture(EngineTexture texture, bool mipmaps)
    {
        Raylib_cs.Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        bool mipmapped = texture.Smooth && mipmaps;
        if (mipmapped) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, mipmapped ? TextureFilter.Trilinear : texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>
    /// Copies a mesh into Raylib's space: z mirrored, winding reversed so fronts stay fronts after
    /// the mirror, v flipped because Raylib's textures start at the top row.
    /// </summary>
    static Raylib_cs.Mesh Upload(EngineMesh mesh)
    {
        int[] indices = mesh.Indices;
        bool indexed = mesh.Vertices.Length <= MaxIndexedVertices;
        int count = indexed ? mesh.Vertices.Length : indices.Length;
        var gpu = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = indices.Length / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));

        for (int i = 0; i < count; i++)
        {
            // Unindexed meshes take their vertices in reversed triangle order: 0, 2, 1 of each triangle.
            int source = indexed ? i : indices[i - i % 3 + (i % 3 == 0 ? 0 : 3 - i % 3)];
            WriteVertex(mesh, source, i, gpu);
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (int t = 0; t < indices.Length; t += 3)
            {
                gpu.Indices[t] = (ushort)indices[t];
                gpu.Indices[t + 1] = (ushort)indices[t + 2];
                gpu.Indices[t + 2] = (ushort)indices[t + 1];
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    static void WriteVertex(EngineMesh mesh, int source, int target, Raylib_cs.Mesh gpu)
    {
        var p = mesh.Vertices[source];
        gpu.Vertices[target * 3] = p.X;
        gpu.Vertices[target * 3 + 1] = p.Y;
        gpu.Vertices[target * 3 + 2] = -p.Z;
        var n = source < mesh.Normals.Length ? mesh.Normals[source] : System.Numerics.Vector3.UnitY;
        gpu.Normals[target * 3] = n.X;
        gpu.Normals[target * 3 + 1] = n.Y;
        gpu.Normals[target * 3 + 2] = -n.Z;
        var uv = source < mesh.Uvs.Length ? mesh.Uvs[source] : System.Numerics.Vector2.Zero;
        gpu.TexCoords[target * 2] = uv.X;
        gpu.TexCoords[target * 2 + 1] = 1f - uv.Y;
        var c = source < mesh.Colors.Length ? RaylibSpace.Color(mesh.Colors[source]) : new Raylib_cs.Color(255, 255, 255, 255);
        gpu.Colors[target * 4] = c.R;
        gpu.Colors[target * 4 + 1] = c.G;
        gpu.Colors[target * 4 + 2] = c.B;
        gpu.Colors[target * 4 + 3] = c.A;
    }
}

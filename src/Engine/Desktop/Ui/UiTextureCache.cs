using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop.Ui;

/// <summary>GPU copies of the textures the UI draws, uploaded on first use and again when a texture's pixels were applied anew.</summary>
internal sealed class UiTextureCache
{
    readonly Dictionary<EngineTexture, (RaylibTexture Texture, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe RaylibTexture Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            uploaded[texture] = (entry.Texture, texture.Version);
            return entry.Texture;
        }
        var gpu = GpuCache.UploadTexture(texture, mipmaps: false);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Unload()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.Texture);
        uploaded.Clear();
    }
}

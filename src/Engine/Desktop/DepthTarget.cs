using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A square depth picture to draw into: a framebuffer with a depth texture that answers shadow lookups.</summary>
internal sealed class DepthTarget : IDisposable
{
    readonly uint framebuffer;

    public DepthTarget(int size)
    {
        framebuffer = Rlgl.LoadFramebuffer();
        uint id = Rlgl.LoadTextureDepth(size, size, false);
        Texture = new Raylib_cs.Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = framebuffer != 0 && id != 0 && Rlgl.FramebufferComplete(framebuffer) && GlExtras.MakeShadowSampler(id);
    }

    public bool IsValid { get; }

    public Raylib_cs.Texture2D Texture { get; }

    public uint Framebuffer => framebuffer;

    /// <summary>Draws go into this picture from now on.</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Texture.Width, Texture.Height);
    }

    /// <summary>Clears the bound picture to the far plane.</summary>
    public void Clear() => Rlgl.ClearScreenBuffers();

    /// <summary>Unloading the framebuffer deletes its depth texture too.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);
}

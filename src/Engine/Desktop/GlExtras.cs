using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The few OpenGL calls Raylib does not wrap (or wraps without their arguments). They are taken
/// from the function pointers that Raylib's own loader filled in when the window opened (its Linux
/// library exports them), else from the system's OpenGL library.
/// </summary>
internal static unsafe class GlExtras
{
    const int Texture2D = 0x0DE1, TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D;
    const int CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int DepthBufferBit = 0x0100, Nearest = 0x2600;

    static delegate* unmanaged<void> flush;
    static delegate* unmanaged<int, int, int, void> texParameteri;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;

    /// <summary>Looks the calls up; call once after the window (and its GL context) is open.</summary>
    public static void Load()
    {
        flush = (delegate* unmanaged<void>)Find("glFlush");
        texParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    }

    /// <summary>Whether <see cref="CopyDepth"/> can copy (OpenGL 3.0's framebuffer blit was found).</summary>
    public static bool CanCopyDepth => blitFramebuffer != null;

    /// <summary>
    /// Copies the depths of a rectangle of texels, from x0, y0 up to x1, y1, from one framebuffer's
    /// depth picture to the same place in another's (of the same size and kind), then leaves the
    /// default framebuffer bound.
    /// </summary>
    public static void CopyDepth(uint from, uint to, int x0, int y0, int x1, int y1)
    {
        if (blitFramebuffer == null) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        blitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, DepthBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Hands the commands so far to the GPU without waiting (nothing when the call was not found).
    /// Performance: a software renderer (llvmpipe) only starts rasterising at a flush, so flushing
    /// between big batches lets its threads draw while this thread still queues the rest.
    /// </summary>
    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>
    /// Makes a depth texture answer shadow lookups: a sampler2DShadow then returns how much of the
    /// surrounding 2 × 2 texels lie at or beyond the depth asked for, filtered. False when it cannot be set.
    /// </summary>
    public static bool MakeShadowSampler(uint texture)
    {
        if (texParameteri == null) return false;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(texture);
        texParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
        return true;
    }

    static nint Find(string function)
    {
        // Raylib's loader keeps each function in a variable named glad_<function>.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + function, out nint variable) && *(nint*)variable != 0)
            return *(nint*)variable;
        string system = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(system, out nint gl) && NativeLibrary.TryGetExport(gl, function, out nint address) ? address : 0;
    }
}

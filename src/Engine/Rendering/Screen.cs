namespace Engine.Rendering;

/// <summary>
/// The size of the game's window (or of the headless host's virtual screen) in pixels. The host
/// reports it before every frame; game code reads it for on-screen layout and camera projection.
/// </summary>
public static class Screen
{
    /// <summary>Width in pixels; 1280 until a host reports otherwise.</summary>
    public static int Width { get; private set; } = 1280;

    /// <summary>Height in pixels; 720 until a host reports otherwise.</summary>
    public static int Height { get; private set; } = 720;

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>Called by the host when the window size is known or changes; sizes below one pixel are kept at one.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

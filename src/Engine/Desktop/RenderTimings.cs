namespace Engine.Desktop;

/// <summary>Where the main thread's time went while the last frame's 3D view was drawn, in milliseconds.</summary>
public readonly record struct RenderTimings(double DrawList, double Shadows, double Solid, double SkyAndSeeThrough)
{
    public double Total => DrawList + Shadows + Solid + SkyAndSeeThrough;
}

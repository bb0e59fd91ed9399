namespace Engine.Rendering;

/// <summary>
/// The player's graphics choices for the whole run, kept by the world. The desktop host applies
/// the window's (size, fullscreen, vsync, frame-rate cap) when <see cref="Version"/> moves; the
/// renderer reads the shadow map size; levels of detail, draw distance and rain density are here
/// for the renderer and the weather to read. Headless runs keep them and draw nothing.
/// </summary>
public sealed class GraphicsOptions : Core.IWorldSystem
{
    /// <summary>The graphics options of a world, made with the defaults if the host added none.</summary>
    public static GraphicsOptions For(Core.World world) => world.GetSystem<GraphicsOptions>() ?? world.AddSystem(new GraphicsOptions());

    bool fullscreen, vsync = true;
    int width = 1280, height = 720, frameCap = 60, shadowMapSize = 2048, detailLevel = 2;
    float drawDistance = 2000f, rainDensity = 1f, fieldOfView = 60f;

    /// <summary>Grows by one on every change, so the host and the renderer can pick changes up once.</summary>
    public int Version { get; private set; }

    public bool Fullscreen { get => fullscreen; set => Set(ref fullscreen, value); }

    public int WindowWidth { get => width; set => Set(ref width, Math.Clamp(value, 320, 7680)); }

    public int WindowHeight { get => height; set => Set(ref height, Math.Clamp(value, 240, 4320)); }

    public bool VSync { get => vsync; set => Set(ref vsync, value); }

    /// <summary>Frames a second at most; 0 leaves the rate uncapped.</summary>
    public int FrameCap { get => frameCap; set => Set(ref frameCap, Math.Max(0, value)); }

    /// <summary>Texels along a side of the sun's shadow map; 0 draws no shadows.</summary>
    public int ShadowMapSize { get => shadowMapSize; set => Set(ref shadowMapSize, value <= 0 ? 0 : Math.Clamp(value, 256, 4096)); }

    /// <summary>Levels of detail: 0 low, 1 medium, 2 high (lower levels may pick coarser meshes sooner).</summary>
    public int DetailLevel { get => detailLevel; set => Set(ref detailLevel, Math.Clamp(value, 0, 2)); }

    /// <summary>How far in metres the scene is drawn.</summary>
    public float DrawDistance { get => drawDistance; set => Set(ref drawDistance, Math.Clamp(value, 100f, 10000f)); }

    /// <summary>The share of rain drops drawn, 0 to 1.</summary>
    public float RainDensity { get => rainDensity; set => Set(ref rainDensity, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Field of view in degrees of the chase and vehicle cameras.</summary>
    public float FieldOfView { get => fieldOfView; set => Set(ref fieldOfView, Math.Clamp(value, 30f, 120f)); }

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}

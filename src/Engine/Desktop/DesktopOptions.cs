using Engine.Hosting;

namespace Engine.Desktop;

/// <summary>How the desktop host opens its window.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Starts covering the whole monitor (a borderless window); F11 toggles it while playing.</summary>
    public bool Fullscreen { get; init; }

    public string Title { get; init; } = "Airport Planes";

    /// <summary>Frames per second at most; 0 runs as fast as the machine draws (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Waits for the monitor's refresh before showing a frame (ignored where there is none).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>When set, the frame drawn after <see cref="ScreenshotFrames"/> frames is saved here as PNG and the host stops.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>The window settings of the game's command line.</summary>
    public static DesktopOptions From(LaunchOptions launch) => new()
    {
        Width = launch.Width,
        Height = launch.Height,
        Fullscreen = launch.Fullscreen,
        ScreenshotPath = launch.ScreenshotPath,
        ScreenshotFrames = launch.Frames ?? 60,
    };
}

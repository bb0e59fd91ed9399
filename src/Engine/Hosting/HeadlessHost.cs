using Engine.Core;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>Runs a world without a window or sound: each frame advances exactly 1/60 s of real time, so runs repeat exactly.</summary>
public sealed class HeadlessHost(World world) : IAutomationHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public World World { get; } = world;

    public double? FixedFrameSeconds => FrameSeconds;

    public void RunFrame() => FrameLoop.RunFrame(World, FrameSeconds);

    /// <summary>Runs frames until the count is reached or the game asks to quit.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !Application.QuitRequested; i++) RunFrame();
    }

    public bool TryScreenshot(string path, out string reason)
    {
        reason = "a screenshot needs a window; run without --headless";
        return false;
    }
}

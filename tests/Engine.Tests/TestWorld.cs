using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>A fresh world for one test, run frame by frame at 1/60 s like the headless host.</summary>
public sealed class TestWorld
{
    public const double Frame = 1.0 / 60.0;

    public TestWorld()
    {
        World = new World { RethrowComponentErrors = true };
    }

    public World World { get; }

    public void RunFrames(int count, double seconds = Frame)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, seconds);
    }

    /// <summary>Runs frames until the given amount of real time has passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / Frame));
}

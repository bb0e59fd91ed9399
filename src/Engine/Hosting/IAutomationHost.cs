using Engine.Core;

namespace Engine.Hosting;

/// <summary>What the automation runner needs of a host: run frames, tell elapsed real time, and take screenshots where there is a window.</summary>
public interface IAutomationHost
{
    World World { get; }

    /// <summary>Runs one frame.</summary>
    void RunFrame();

    /// <summary>Real seconds one frame advances when the host controls time (1/60 headless), or null when frames follow the wall clock.</summary>
    double? FixedFrameSeconds { get; }

    /// <summary>Saves the next drawn frame to a file; false (with the reason) when the host has no window.</summary>
    bool TryScreenshot(string path, out string reason);
}

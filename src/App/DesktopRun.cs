using Engine.Desktop;
using Engine.Desktop.Input;
using Engine.Desktop.Ui;
using Engine.Hosting;
using Engine.Input;

namespace App;

/// <summary>Runs the game in a desktop window, with the desktop's input, pointer, UI painter and sound joined to the host.</summary>
internal static class DesktopRun
{
    public static int Run(RunSession session)
    {
        var world = session.World;
        var options = session.Options;
        var host = new DesktopHost(world, DesktopOptions.From(options));
        var input = world.GetSystem<InputState>()!;
        if (session.Playback is { } playback)
        {
            // The recorded frames stand in for the devices and the wall clock.
            host.FrameClock = playback.BeforeFrame;
        }
        else
        {
            host.FrameStarting += w =>
            {
                RaylibInput.Poll(input);
                RaylibPointer.Poll(w);
            };
        }
        host.PaintCanvases += UiPainter.DrawCanvases;
        host.PaintGui += UiPainter.DrawGui;
        host.Closing += () =>
        {
            UiPainter.Shutdown();
            session.Sound?.Dispose();
        };

        host.Open();
        try
        {
            if (session.Playback is { } replay)
            {
                while (replay.HasFrames && host.Step()) { }
                return 0;
            }
            if (options.ScriptPath is string script)
                return new AutomationRunner(host, Console.Out) { Recording = session.Recorder is not null }.RunFile(script);
            while (host.Step()) { }
            return host.ExitCode;
        }
        finally
        {
            host.Close();
        }
    }
}

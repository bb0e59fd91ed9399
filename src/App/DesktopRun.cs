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
        var autoplayer = session.AutoplayLevels is { } levels
            ? new Game.Autoplay.Autoplayer(world, levels, firstLoaded: session.AutoplayPrepared) { LevelEnded = result => Console.WriteLine(result) }
            : null;
        if (autoplayer is not null) host.FrameStarting += _ => autoplayer.BeforeFrame();
        else if (session.Playback is null && options.ScriptPath is null)
        {
            // Nobody at the controls in the menu for a minute: the game plays itself until someone is.
            var demo = new Game.Autoplay.AttractDemo(world);
            host.FrameStarting += w => demo.BeforeFrame(input.Device.Pending.ShowsPlayer(), w.Clock.UnscaledFrameDelta);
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
            if (autoplayer is not null)
            {
                while (!autoplayer.Done && host.Step()) { }
                return autoplayer.Results.All(r => r.InTime) ? 0 : 1;
            }
            while (host.Step()) { }
            return host.ExitCode;
        }
        finally
        {
            host.Close();
        }
    }
}

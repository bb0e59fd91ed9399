/*
 * Joins input, painting and sound to a desktop host, then either lets the host run its own loop or
 * drives it from an automation script, whose result becomes the return value.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Input;
using Engine.Desktop.Ui;
using Engine.Hosting;
using Engine.Input;

namespace App;

/// <summary>Runs the game in a desktop window, with the desktop's input, pointer, UI painter and sound joined to the host.</summary>
internal static class DesktopRun
{
    public static int Run(World world, LaunchOptions options, IAudioBackend sound)
    {
        var host = new DesktopHost(world, DesktopOptions.From(options));
        var input = world.GetSystem<InputState>()!;
        host.FrameStarting += w =>
        {
            RaylibInput.Poll(input);
            RaylibPointer.Poll(w);
        };
        host.PaintCanvases += UiPainter.DrawCanvases;
        host.PaintGui += UiPainter.DrawGui;
        // This handler ends the sound's life: the caller creates the backend but does not dispose
        // it.
        host.Closing += () =>
        {
            UiPainter.Shutdown();
            sound.Dispose();
        };
        if (options.ScriptPath is not string script) return host.Run();

        // Opened by hand on the script path, so the finally must close it even when the script
        // throws.
        host.Open();
        try
        {
            return new AutomationRunner(host, Console.Out).RunFile(script);
        }
        finally
        {
            host.Close();
        }
    }
}

using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs a world in a desktop window: each frame takes the real time since the last one, runs
/// <see cref="FrameLoop.RunFrame"/> and draws the 3D scene, then the canvases, then the GUI.
/// Other desktop parts join through the hooks: input and audio in <see cref="FrameStarting"/>,
/// the UI painter in <see cref="PaintCanvases"/> and <see cref="PaintGui"/>. The automation runner
/// drives it like the headless host, frame by frame on the wall clock.
/// </summary>
public sealed class DesktopHost : IFrameRenderer, IAutomationHost
{
    readonly DesktopOptions options;
    readonly Stopwatch clock = new();
    GpuCache? cache;
    SceneRenderer? renderer;
    double lastFrameSeconds;
    bool open;
    bool closeRequested;
    string? pendingScreenshot;
    readonly Toast toast = new();
    bool toastScreenshot;
    int appliedGraphics = -1;

    public DesktopHost(World world, DesktopOptions options)
    {
        World = world;
        this.options = options;
    }

    public World World { get; }

    /// <summary>Frames follow the wall clock.</summary>
    public double? FixedFrameSeconds => null;

    public bool IsOpen => open;

    /// <summary>Before each frame runs (after the window's events are in): read input devices, feed audio streams.</summary>
    public event Action<World>? FrameStarting;

    /// <summary>When set, gives each frame's real seconds instead of the wall clock (a replay plays its recorded times); called before <see cref="FrameStarting"/>.</summary>
    public Func<double>? FrameClock { get; set; }

    /// <summary>After the 3D scene is drawn, with the screen's width and height in pixels: draw the UI canvases.</summary>
    public event Action<World, int, int>? PaintCanvases;

    /// <summary>After the GUI pass, with the screen's width and height: draw what the GUI pass asked for.</summary>
    public event Action<World, int, int>? PaintGui;

    /// <summary>Just before the window closes: release devices that belong to it.</summary>
    public event Action? Closing;

    /// <summary>What the last frame's 3D view drew (visible, culled, triangles); null before the first frame.</summary>
    public DrawList? LastDrawList => renderer?.View;

    /// <summary>Milliseconds the last frame spent drawing the 3D scene (the view, its shadows and sky), canvases left out.</summary>
    public double LastSceneRenderMilliseconds { get; private set; }

    /// <summary>
    /// Of <see cref="LastSceneRenderMilliseconds"/>, the milliseconds this thread worked rather than
    /// waited: a software renderer makes it wait for its rasterising threads to fill pixels.
    /// </summary>
    public double LastSceneRenderCpuMilliseconds { get; private set; }

    /// <summary>Where the last frame's 3D drawing time went (draw list, shadow map, solid surfaces, sky and see-through ones).</summary>
    public RenderTimings LastRenderTimings => renderer?.Timings ?? default;

    /// <summary>
    /// How long the last frame's showing took: the end of drawing, where the main thread waits
    /// for the rasteriser to finish the frame (on a software renderer) and the picture is handed
    /// to the window.
    /// </summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>The frame-rate panel; F3 shows and hides it.</summary>
    public StatsOverlay Stats { get; } = new();

    /// <summary>Frames drawn since the window opened.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>0 when the run went well, 1 when the screenshot the options asked for could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>
    /// Whether a window can open here. On Linux the window goes through X11, so an X display must
    /// be named and reachable; without one Raylib would end the process with a crash.
    /// </summary>
    public static bool CanOpenWindow(out string reason) => DisplayCheck.CanOpenWindow(out reason);

    /// <summary>Opens the window, runs frames until it is closed (or the options' screenshot is saved), closes it and returns the exit code (2: no display).</summary>
    public int Run()
    {
        if (!CanOpenWindow(out string reason))
        {
            Console.Error.WriteLine(reason);
            return 2;
        }
        Open();
        try
        {
            while (Step()) { }
        }
        finally
        {
            Close();
        }
        return ExitCode;
    }

    /// <summary>Opens the window (check <see cref="CanOpenWindow"/> first).</summary>
    public void Open()
    {
        if (open) return;
        // The player's graphics settings choose the window, unless the command line asked for another size or fullscreen.
        var graphics = World.GetSystem<GraphicsOptions>();
        bool defaultSize = options.Width == new DesktopOptions().Width && options.Height == new DesktopOptions().Height;
        int width = graphics is not null && defaultSize ? graphics.WindowWidth : options.Width;
        int height = graphics is not null && defaultSize ? graphics.WindowHeight : options.Height;
        var flags = ConfigFlags.ResizableWindow;
        if (graphics?.VSync ?? options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Math.Max(320, width), Math.Max(240, height), options.Title);
        Raylib.SetWindowMinSize(320, 240);
        // A benchmark's uncapped rate (0) stands; otherwise the player's cap.
        Raylib.SetTargetFPS(options.TargetFps == 0 ? 0 : graphics?.FrameCap ?? Math.Max(0, options.TargetFps));
        // Escape belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen || graphics?.Fullscreen == true) Raylib.ToggleBorderlessWindowed();
        appliedGraphics = graphics?.Version ?? -1;
        GlExtras.Load();
        cache = new GpuCache();
        renderer = new SceneRenderer(cache);
        open = true;
        clock.Restart();
        lastFrameSeconds = -1;
    }

    /// <summary>Runs and draws one frame; false once the window has been closed or the host is done.</summary>
    public bool Step()
    {
        if (!open) throw new InvalidOperationException("open the window before running frames");
        if (closeRequested || Application.QuitRequested || Raylib.WindowShouldClose()) return false;
        var world = World;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Stats.Visible = !Stats.Visible;
        if (Raylib.IsKeyPressed(KeyboardKey.F12) && pendingScreenshot is null)
        {
            pendingScreenshot = ScreenshotFolder.NextPath(DateTime.Now);
            toastScreenshot = true;
        }
        ApplyGraphics();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        double now = clock.Elapsed.TotalSeconds;
        double frameSeconds = lastFrameSeconds < 0 ? 1.0 / 60.0 : now - lastFrameSeconds;
        lastFrameSeconds = now;
        if (FrameClock is { } given) frameSeconds = given();

        FrameStarting?.Invoke(world);
        Raylib.BeginDrawing();
        try
        {
            FrameLoop.RunFrame(world, frameSeconds, this);
            FramesDrawn++;
            if (pendingScreenshot is { } path)
            {
                pendingScreenshot = null;
                bool saved = ScreenCapture.Save(path);
                if (toastScreenshot) toast.Show(saved ? "Screenshot saved to " + path : "The screenshot could not be saved (see the log)", clock.Elapsed.TotalSeconds);
                toastScreenshot = false;
            }
            if (options.ScreenshotPath is { } finalShot && FramesDrawn >= options.ScreenshotFrames)
            {
                if (!ScreenCapture.Save(finalShot)) ExitCode = 1;
                closeRequested = true;
            }
        }
        finally
        {
            long presenting = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            LastPresentMilliseconds = Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
        }
        return !closeRequested;
    }

    /// <summary>The player changed the window's graphics settings: resize, switch fullscreen, vsync and the frame-rate cap.</summary>
    void ApplyGraphics()
    {
        var graphics = World.GetSystem<GraphicsOptions>();
        if (graphics is null || graphics.Version == appliedGraphics) return;
        appliedGraphics = graphics.Version;
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (graphics.Fullscreen != fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!graphics.Fullscreen && (Raylib.GetScreenWidth() != graphics.WindowWidth || Raylib.GetScreenHeight() != graphics.WindowHeight))
            Raylib.SetWindowSize(graphics.WindowWidth, graphics.WindowHeight);
        if (graphics.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        if (options.TargetFps != 0) Raylib.SetTargetFPS(graphics.FrameCap);
    }

    /// <summary>Runs one frame (nothing once the window is closed).</summary>
    public void RunFrame()
    {
        if (open) Step();
    }

    /// <summary>Saves the next frame drawn to a PNG file at path (folders are made), just before it is shown.</summary>
    public void Screenshot(string path) => pendingScreenshot = path;

    /// <summary>The automation runner's screenshot: saved from the next frame drawn; false only when no window is open.</summary>
    public bool TryScreenshot(string path, out string reason)
    {
        reason = open ? "" : "the window is not open";
        if (open) Screenshot(path);
        return open;
    }

    /// <summary>Ends the run after the current frame (the game's quit).</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Frees the GPU resources and closes the window.</summary>
    public void Close()
    {
        if (!open) return;
        open = false;
        Closing?.Invoke();
        renderer?.Dispose();
        cache?.Dispose();
        renderer = null;
        cache = null;
        Raylib.CloseWindow();
    }

    void IFrameRenderer.RenderScene(World world)
    {
        int width = Screen.Width, height = Screen.Height;
        long start = Stopwatch.GetTimestamp();
        double cpuStart = ThreadClock.Seconds;
        renderer!.Render(world.ActiveScene, width, height, world.GetSystem<GraphicsOptions>());
        LastSceneRenderCpuMilliseconds = (ThreadClock.Seconds - cpuStart) * 1000.0;
        LastSceneRenderMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        PaintCanvases?.Invoke(world, width, height);
    }

    void IFrameRenderer.RenderOverlay(World world)
    {
        PaintGui?.Invoke(world, Screen.Width, Screen.Height);
        Stats.Draw(renderer?.View, Screen.Height);
        toast.Draw(Screen.Width, Screen.Height, clock.Elapsed.TotalSeconds);
    }
}

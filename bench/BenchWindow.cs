using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Ui;

namespace Bench;

/// <summary>
/// The window the drawing benchmarks measure in: 1280 × 720, no frame cap and no vertical sync,
/// the UI painter joined as the game joins it (canvases, then the GUI pass), so a frame costs what
/// the game's frame costs. Under Xvfb on a machine without a display.
/// </summary>
internal static class BenchWindow
{
    /// <summary>Opens a window on the world, or returns null (with the reason) where none can open.</summary>
    public static DesktopHost? Open(World world, string title, out string reason)
    {
        if (!DesktopHost.CanOpenWindow(out reason)) return null;
        var host = new DesktopHost(world, new DesktopOptions { TargetFps = 0, VSync = false, Width = 1280, Height = 720, Title = "Airport Planes: " + title });
        host.PaintCanvases += UiPainter.DrawCanvases;
        host.PaintGui += UiPainter.DrawGui;
        host.Closing += UiPainter.Shutdown;
        host.Open();
        return host;
    }

    /// <summary>
    /// Measures frames in the window for the given seconds and reports frames per second, the
    /// frame times with their tails, and the time the 3D view's drawing took on this thread
    /// (render_cpu_ms, its p99; its parts, and render_thread_cpu_ms: the part this thread worked
    /// rather than waited for the rasteriser), the frame's end of drawing and showing
    /// (render_present_ms), all threads' processor time a frame (process_cpu_ms), then what the
    /// last frame drew (meshes, triangles, batches), under a prefix.
    /// </summary>
    public static void Measure(Report report, DesktopHost host, double seconds, string prefix = "")
    {
        int capacity = (int)(seconds * 2000) + 1;
        var renderMs = new double[capacity];
        var parts = new double[6][];
        for (int i = 0; i < parts.Length; i++) parts[i] = new double[capacity];
        int rendered = 0;
        bool Frame()
        {
            bool open = host.Step();
            if (rendered < capacity)
            {
                var timings = host.LastRenderTimings;
                parts[0][rendered] = timings.DrawList;
                parts[1][rendered] = timings.Shadows;
                parts[2][rendered] = timings.Solid;
                parts[3][rendered] = timings.SkyAndSeeThrough;
                parts[4][rendered] = host.LastSceneRenderCpuMilliseconds;
                parts[5][rendered] = host.LastPresentMilliseconds;
                renderMs[rendered++] = host.LastSceneRenderMilliseconds;
            }
            return open;
        }
        var samples = new FrameSamples(renderMs.Length);
        var processCpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        samples.Measure(Frame, renderMs.Length, seconds);
        processCpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - processCpu;
        report.Figure(prefix + "fps", samples.FramesPerSecond, "fps");
        report.Frames(samples, prefix);
        // All threads' work a frame (the rasteriser's threads, physics workers): a figure that a
        // busy machine bends less than the wall-clock ones.
        report.Figure(prefix + "process_cpu_ms", samples.Count == 0 ? 0 : processCpu.TotalMilliseconds / samples.Count, "ms");
        var drawn = renderMs.AsSpan(0, rendered);
        report.Figure(prefix + "render_cpu_ms", Report.Percentile(drawn, 0.5), "ms");
        report.Figure(prefix + "render_cpu_ms_p99", Report.Percentile(drawn, 0.99), "ms");
        string[] names = { "draw_list", "shadow_map", "solid", "sky_and_see_through", "thread_cpu", "present" };
        for (int i = 0; i < parts.Length; i++)
            report.Figure(prefix + "render_" + names[i] + "_ms", Report.Percentile(parts[i].AsSpan(0, rendered), 0.5), "ms");
        if (host.LastDrawList is not { } list) return;
        report.Figure(prefix + "renderers_drawn", list.VisibleCount, "meshes");
        report.Figure(prefix + "triangles_drawn", list.TriangleCount, "triangles");
        report.Figure(prefix + "batches", list.Batches.Length, "draws");
    }

    /// <summary>Runs window frames for the given real time (the drawing warms up as well as the code: the first seconds are slower).</summary>
    public static void WarmUp(DesktopHost host, double seconds) => Report.WarmUp(host.Step, seconds);
}

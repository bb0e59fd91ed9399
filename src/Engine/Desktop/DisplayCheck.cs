/*
 * Decides whether a window can open from the operating system, environment variables and the X
 * server's socket file, so that a caller can stop with a readable reason before Raylib starts.
 * CanOpenWindow asks LocalDisplaySocket which file to look for.
 */
namespace Engine.Desktop;

/// <summary>Finds out, without touching Raylib, whether a window could open.</summary>
internal static class DisplayCheck
{
    internal const string HowToRun =
        "Run it in a desktop session, under a virtual display (xvfb-run -s \"-screen 0 1280x720x24\" ...), or without a window with --headless.";

    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Only picks the message; without DISPLAY the answer is false either way.
            string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            reason = string.IsNullOrEmpty(wayland)
                ? $"No display to open a window on: DISPLAY and WAYLAND_DISPLAY are not set. {HowToRun}"
                : $"The window needs an X display (XWayland), but only WAYLAND_DISPLAY is set. {HowToRun}";
            return false;
        }
        // A null socket means the display cannot be checked here, so it passes. Otherwise only the
        // file's presence is tested; no connection is made.
        if (LocalDisplaySocket(display) is { } socket && !File.Exists(socket))
        {
            reason = $"No X server answers on DISPLAY={display} (no {socket}). {HowToRun}";
            return false;
        }
        return true;
    }

    /// <summary>The socket of a local display such as ":0" or "unix:1.0"; null for a remote one, which cannot be checked here.</summary>
    internal static string? LocalDisplaySocket(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        // Drops the screen number: "unix:1.0" leaves "1" and gives /tmp/.X11-unix/X1, while ":"
        // leaves nothing and gives null.
        if (dot >= 0) number = number[..dot];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }
}

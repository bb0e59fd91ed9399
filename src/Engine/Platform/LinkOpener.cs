using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web links from the game's own settings in the player's browser. Only absolute http and
/// https links pass; the browser is started through the desktop's opener without a shell, with
/// the link as a single argument, so no text in a link can become a command.
/// </summary>
public static class LinkOpener
{
    /// <summary>Longer links are refused: no store page needs one and a command line has limits.</summary>
    public const int MaxLength = 2048;

    /// <summary>Starts the opener process. Tests and the headless host replace it so no process is ever started.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = StartProcess;

    /// <summary>Opens the link; false (with a log line) when it is refused or the opener fails.</summary>
    public static bool Open(string? url)
    {
        if (!TryValidate(url, out var uri, out string reason))
        {
            Log.Warn($"link refused: \"{url}\" ({reason})");
            return false;
        }
        var start = StartInfoFor(uri.AbsoluteUri);
        try
        {
            Launcher(start);
            Log.Info($"link opened: {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"link \"{uri.AbsoluteUri}\" could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http(s) link with a host and no spaces or control characters.</summary>
    internal static bool TryValidate(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url)) return Refuse("empty", out reason);
        if (url.Length > MaxLength) return Refuse($"longer than {MaxLength} characters", out reason);
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return Refuse("contains a space or control character", out reason);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return Refuse("not an absolute link", out reason);
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return Refuse($"scheme \"{parsed.Scheme}\" is not http or https", out reason);
        if (string.IsNullOrEmpty(parsed.Host)) return Refuse("no host", out reason);
        uri = parsed;
        reason = "";
        return true;
    }

    static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }

    /// <summary>The desktop's opener with the link as its only argument: xdg-open, open or explorer.</summary>
    internal static ProcessStartInfo StartInfoFor(string link)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        return start;
    }

    static void StartProcess(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}

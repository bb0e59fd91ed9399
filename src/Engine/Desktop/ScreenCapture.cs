using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Saves the frame being drawn to a file at an exact path (Raylib's own screenshot drops folders).</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; true when the file was written.</summary>
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            // What is still queued in Raylib's 2D batch must reach the screen before it is read.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"screenshot saved to {full}");
            else Log.Error($"screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot could not be written to \"{path}\": {e.Message}");
            return false;
        }
    }
}

namespace Engine.Platform;

/// <summary>Where the screenshot key saves pictures: the user's pictures folder when there is one, else the working folder.</summary>
public static class ScreenshotFolder
{
    /// <summary>
    /// A new file name for a screenshot taken at <paramref name="now"/>: "airport-planes-20270104-041500.png"
    /// in the folder, with "-2", "-3" ... added when that name is taken.
    /// </summary>
    public static string NextPath(DateTime now, string? folder = null)
    {
        folder ??= Folder();
        string stem = Path.Combine(folder, "airport-planes-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }

    /// <summary>The user's pictures folder if it exists, otherwise the working folder.</summary>
    public static string Folder()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : Environment.CurrentDirectory;
    }
}

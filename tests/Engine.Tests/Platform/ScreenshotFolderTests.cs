/*
 * Checks that NextPath builds a screenshot's name from the given time and turns to a numbered name
 * once that file exists, in a temp folder that Dispose removes after the test.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ScreenshotFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_screenshot_name_carries_the_time_and_never_overwrites_an_earlier_one()
    {
        var at = new DateTime(2027, 1, 4, 4, 15, 0);
        string first = ScreenshotFolder.NextPath(at, folder);
        Assert.Equal(Path.Combine(folder, "airport-planes-20270104-041500.png"), first);
        // An empty file is enough to take the name; the time stays the same, so only the file's
        // presence can change the second answer.
        File.WriteAllText(first, "");
        string second = ScreenshotFolder.NextPath(at, folder);
        Assert.Equal(Path.Combine(folder, "airport-planes-20270104-041500-2.png"), second);
    }

    [Fact]
    public void The_folder_is_one_that_exists()
    {
        Assert.True(Directory.Exists(ScreenshotFolder.Folder()));
    }
}

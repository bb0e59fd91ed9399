using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(
            ["--headless", "--prefs", "p.json", "--scene", "Mainmenu", "--seed", "-4", "--width", "800", "--height", "600", "--script", "s.txt", "--frames", "30"],
            out string error)!;
        Assert.Equal("", error);
        Assert.True(o.Headless);
        // The seed of -4 shows that a leading minus is accepted in a number, whereas "--headless"
        // after "--prefs" counts as a missing value.
        Assert.Equal(("p.json", "Mainmenu", -4, 800, 600, "s.txt", 30), (o.PrefsPath, o.Scene, o.Seed, o.Width, o.Height, o.ScriptPath, o.Frames));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--width 0 --headless -h")]
    public void Help_is_asked_for_anywhere_on_the_line(string args)
    {
        var o = LaunchOptions.Parse(args.Split(' '), out string error);
        Assert.True(o is { Help: true }, error);
    }

    [Theory]
    [InlineData("--fly", "unknown option \"--fly\"")]
    [InlineData("--prefs", "--prefs needs a file")]
    [InlineData("--prefs --headless", "--prefs needs a file")]
    [InlineData("--width 0", "--width needs a whole number")]
    [InlineData("--width wide", "--width needs a whole number")]
    [InlineData("--seed abc", "--seed needs a whole number (any 32-bit integer")]
    [InlineData("--seed 99999999999", "--seed needs a whole number (any 32-bit integer")]
    [InlineData("--scene\u001b[2J", "unknown option \"--scene\\x1B[2J\"")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless --screenshot a.png --frames 5", "--screenshot needs a window")]
    public void Mistakes_are_named(string args, string error)
    {
        Assert.Null(LaunchOptions.Parse(args.Split(' '), out string said));
        // Compares only the start of the message, so its ending may vary. Math.Min keeps the slice
        // in range, so a message that is too short fails the comparison and does not throw.
        Assert.Equal(error, said[..Math.Min(said.Length, error.Length)]);
    }
}

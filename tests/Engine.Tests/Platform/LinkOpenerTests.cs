/*
 * Exercises LinkOpener.Open with its static Launcher swapped for one that only records the start
 * info, so no process starts. xUnit builds a new instance for each test case, which gives each one
 * an empty list; Dispose puts the saved launcher back, since the static outlives the instance.
 * Accepted links are judged by the recorded start info, refused ones by the return value and the
 * empty list.
 */
using System.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class LinkOpenerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this saves the launcher before the
    /// swap.
    /// </summary>
    readonly Action<ProcessStartInfo> originalLauncher = LinkOpener.Launcher;
    readonly List<ProcessStartInfo> started = new();
    readonly CapturedLog log = new();

    public LinkOpenerTests() => LinkOpener.Launcher = started.Add;

    public void Dispose()
    {
        LinkOpener.Launcher = originalLauncher;
        log.Dispose();
    }

    [Theory]
    [InlineData("https://example.com/store/app?id=airport.planes")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Page")]
    public void Web_links_start_the_opener_without_a_shell(string url)
    {
        Assert.True(LinkOpener.Open(url));
        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "explorer" });
        // AbsoluteUri is the normalised form: scheme and host turn lower case while Page keeps its
        // capital, and a link without a path gains a slash.
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(start.ArgumentList));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("store/page")]
    [InlineData("www.example.com")]
    [InlineData("http://x y")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData(" https://example.com")]
    [InlineData("http:///path-without-host")]
    [InlineData("-https://example.com")]
    public void Anything_else_is_refused_with_a_log_line(string? url)
    {
        Assert.False(LinkOpener.Open(url));
        Assert.Empty(started);
        Assert.True(log.Has(LogLevel.Warning, "link refused"));
    }

    [Fact]
    public void An_overlong_link_is_refused()
    {
        // The prefix adds 20 characters to MaxLength of them, so only the length can be at fault.
        Assert.False(LinkOpener.Open("https://example.com/" + new string('a', LinkOpener.MaxLength)));
        Assert.Empty(started);
    }

    [Fact]
    public void A_failing_opener_is_reported_not_thrown()
    {
        LinkOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(LinkOpener.Open("https://example.com"));
        Assert.True(log.Has(LogLevel.Error, "could not be opened"));
    }
}

/*
 * Checks the static quit flag, clearing it before and after, so that neither an earlier request
 * nor this one reaches another test.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ApplicationTests
{
    [Fact]
    public void Quit_raises_the_flag_the_host_reads()
    {
        using var log = new CapturedLog();
        Application.ClearQuitRequest();
        Application.Quit();
        Assert.True(Application.QuitRequested);
        Assert.True(log.Has(LogLevel.Info, "quit"));
        Application.ClearQuitRequest();
        Assert.False(Application.QuitRequested);
    }
}

/*
 * Keeps the controls table in README.md equal to what ControlsTable.Markdown makes of the default
 * bindings, by cutting out the text between two marker comments and comparing it whole.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class ReadmeControlsTests
{
    const string Begin = "<!-- controls table: generated from the default bindings -->";
    const string End = "<!-- end of controls table -->";

    [Fact]
    public void The_readme_controls_table_is_the_default_bindings()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        int begin = readme.IndexOf(Begin, StringComparison.Ordinal);
        int end = readme.IndexOf(End, StringComparison.Ordinal);
        Assert.True(begin >= 0 && end > begin, $"README.md lacks the markers \"{Begin}\" and \"{End}\"");

        // Blank lines next to the markers are dropped and one final newline is put back, so only
        // the table itself can differ.
        string shown = readme[(begin + Begin.Length)..end].Trim('\n') + "\n";
        string expected = ControlsTable.Markdown();
        Assert.True(expected == shown, "README.md's controls table differs from the default bindings; it should read:\n" + expected);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the test
    /// does not depend on the working directory.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Airport.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Airport.slnx above " + AppContext.BaseDirectory);
    }
}

/*
 * Covers PreferenceStore, which keeps strings and integers by key in memory or in a JSON file, and
 * the static Preferences facade over it. File tests work in a TempFolder and prove persistence by
 * opening a second store on the same path, with no save call in between. Trouble with a file is
 * expected as log lines, not exceptions: damaged content is moved aside, and an unwritable or
 * unusable path leaves the values in memory. Tests that provoke such trouble hold a CapturedLog to
 * read those lines.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class PreferenceStoreTests
{
    [Fact]
    public void Absent_keys_read_as_empty_and_zero()
    {
        var store = PreferenceStore.InMemory();
        Assert.Equal("", store.GetString("Level2"));
        Assert.Equal(0, store.GetInt("Score"));
        // A null path is the sign of a store with no file behind it; the test of unusable paths
        // looks for it too.
        Assert.Null(store.FilePath);
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("Audio", "On");
        Assert.Equal("", store.GetString("audio"));
        Assert.Equal("On", store.GetString("Audio"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_the_other_kind_reads_as_absent()
    {
        using var log = new CapturedLog();
        var store = PreferenceStore.InMemory();
        store.SetInt("Score", 200);
        Assert.Equal("", store.GetString("Score"));
        // The second read repeats the mismatch on purpose: the warning count must still be 1 after
        // it.
        Assert.Equal("", store.GetString("Score"));
        Assert.Equal(1, log.Count(LogLevel.Warning));

        // A later write of the other kind wins; the key then holds only the string.
        store.SetString("Score", "x");
        Assert.Equal("x", store.GetString("Score"));
        Assert.Equal(0, store.GetInt("Score"));
    }

    [Fact]
    public void Values_survive_a_restart_on_the_same_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var first = new PreferenceStore(path);
        first.SetString("Level", "3");
        // Quotes and a non-ASCII letter have to survive escaping and encoding on the way to the
        // file and back.
        first.SetString("Mode", "Wash \"quoted\" é");
        first.SetInt("Score", 1200);
        first.SetInt("Negative", -5);

        var second = new PreferenceStore(path);
        Assert.Equal("3", second.GetString("Level"));
        Assert.Equal("Wash \"quoted\" é", second.GetString("Mode"));
        Assert.Equal(1200, second.GetInt("Score"));
        Assert.Equal(-5, second.GetInt("Negative"));
        // Level holds the string 3, yet it reads as 0: the kind is kept across the restart and
        // text is not parsed into a number.
        Assert.Equal(0, second.GetInt("Level"));
    }

    [Fact]
    public void The_folder_is_created_and_a_write_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "airport-planes", "prefs.json");
        var store = new PreferenceStore(path);
        // The first write has to create the folder. Each of the five could leave a temporary file
        // behind, which the listing below would show; the last value written is 4.
        for (int i = 0; i < 5; i++) store.SetInt("Score", i);

        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Equal(4, new PreferenceStore(path).GetInt("Score"));
    }

    /// <summary>
    /// Besides broken syntax there is valid JSON of the wrong shape: a root that is no object, a
    /// boolean, a fraction, a null, and 99999999999, which is above the int maximum of 2147483647.
    /// The case with trailing text still expects Level to read as empty, so nothing is salvaged
    /// from a damaged file.
    /// </summary>
    public static TheoryData<string> DamagedContents => new()
    {
        "",
        "{not json",
        "[1, 2]",
        "\"just text\"",
        "{\"Score\": true}",
        "{\"Score\": 1.5}",
        "{\"Score\": 99999999999}",
        "{\"Level\": null}",
        "{\"Level\": \"2\"} trailing",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty_and_usable(string contents)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, contents);

        var store = new PreferenceStore(path);
        Assert.Equal("", store.GetString("Level"));
        Assert.Equal(0, store.GetInt("Score"));
        Assert.True(log.Has(LogLevel.Warning, "damaged"));

        // A single entry proves a move, not a copy: prefs.json itself is gone until the next
        // write.
        string aside = Assert.Single(folder.Entries());
        Assert.Matches(@"^prefs\.json\.damaged-\d{8}-\d{6}$", aside);
        Assert.Equal(contents, File.ReadAllText(folder.File(aside)));

        store.SetInt("Score", 5);
        Assert.Equal(5, new PreferenceStore(path).GetInt("Score"));
    }

    [Fact]
    public void Two_damaged_starts_keep_both_copies()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "first");
        _ = new PreferenceStore(path);
        File.WriteAllText(path, "second");
        // This start runs right after the first and must still find a free name, or the copy
        // holding first would be lost.
        _ = new PreferenceStore(path);

        // Sorting the contents makes the check independent of the names the copies got.
        var kept = folder.Entries().Select(name => File.ReadAllText(folder.File(name))).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    public static TheoryData<string> UnwritablePlaces => new()
    {
        "under-a-file/prefs.json",   // the folder's place is taken by a plain file
        "a-folder",                  // the store's own place is a folder
    };

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void An_unwritable_place_logs_one_error_and_keeps_values_in_memory(string place)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        // Both obstacles are made for each case; the place decides which one the store runs into.
        File.WriteAllText(folder.File("under-a-file"), "");
        Directory.CreateDirectory(folder.File("a-folder"));

        var store = new PreferenceStore(folder.File(place));
        store.SetInt("Score", 100);
        store.SetInt("Score", 105);
        store.SetString("Level", "2");

        Assert.Equal(105, store.GetInt("Score"));
        Assert.Equal("2", store.GetString("Level"));
        Assert.True(log.Has(LogLevel.Error, "cannot write"));
        // Three writes fail, but the error may be logged only once.
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("cannot write")));
        // A failed write must not leave its temporary file in any subfolder either.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories), _ => true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("bad\0name.json")]
    public void A_path_that_names_no_file_is_logged_and_the_store_lives_in_memory(string path)
    {
        using var log = new CapturedLog();
        var store = new PreferenceStore(path);
        store.SetString("Level", "4");
        Assert.Equal("4", store.GetString("Level"));
        Assert.Null(store.FilePath);
        Assert.True(log.Has(LogLevel.Error, "not a usable file path"));
    }

    /// <summary>
    /// Only an absolute folder is taken from xdg; null, empty and relative values fall back to
    /// .config under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/home/pilot/.xdg", "/home/pilot", "/home/pilot/.xdg")]
    [InlineData(null, "/home/pilot", "/home/pilot/.config")]
    [InlineData("", "/home/pilot", "/home/pilot/.config")]
    [InlineData("relative/config", "/home/pilot", "/home/pilot/.config")]
    public void The_linux_config_folder_follows_xdg(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, PreferenceStore.LinuxConfigFolder(xdg, home));
    }

    [Fact]
    public void The_default_path_ends_in_the_games_folder()
    {
        // The start of the path depends on the platform and the user, so only its last two parts
        // are compared.
        Assert.EndsWith(Path.Combine("airport-planes", "prefs.json"), PreferenceStore.DefaultPath());
    }

    [Fact]
    public void The_facade_speaks_to_the_store_the_host_sets()
    {
        // The facade's store is static, so the old one is put back in finally for whichever test
        // runs next.
        var previous = Preferences.Store;
        try
        {
            var store = PreferenceStore.InMemory();
            Preferences.Store = store;
            // The absent key reads as 0, so 0 + 200 is stored.
            Preferences.SetInt("Score", Preferences.GetInt("Score") + 200);
            Preferences.SetString("Hold", "no");
            Assert.Equal(200, store.GetInt("Score"));
            Assert.Equal("no", Preferences.GetString("Hold"));
        }
        finally
        {
            Preferences.Store = previous;
        }
    }
}

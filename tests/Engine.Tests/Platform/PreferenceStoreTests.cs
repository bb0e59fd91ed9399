/*
 * Checks how a preference store keeps strings and integers under keys, in memory or in a JSON
 * file, and how it copes when that file is damaged, locked, unwritable or in use by another store.
 * Most file tests work in a temporary folder, dispose one store and open another on the same path,
 * so that what is read back must have come from disk. The first must be disposed before the next
 * opens, or the next one does not save. Loading happens in the constructor, so a test that reads
 * warnings creates its CapturedLog before the store.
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
        // A null path marks a store that has no file behind it.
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
        // The second read is deliberate: reading the wrong kind again must not add a second
        // warning.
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
        using (var first = new PreferenceStore(path))
        {
            first.SetString("Level", "3");
            // The quotes and the accented letter must survive both JSON escaping and the file's
            // encoding.
            first.SetString("Mode", "Wash \"quoted\" é");
            first.SetInt("Score", 1200);
            first.SetInt("Negative", -5);
        }

        using var second = new PreferenceStore(path);
        Assert.Equal("3", second.GetString("Level"));
        Assert.Equal("Wash \"quoted\" é", second.GetString("Mode"));
        Assert.Equal(1200, second.GetInt("Score"));
        Assert.Equal(-5, second.GetInt("Negative"));
        // Level holds the string "3"; it is not parsed into a number, so the integer read finds
        // nothing.
        Assert.Equal(0, second.GetInt("Level"));
    }

    [Fact]
    public void Writes_leave_the_file_its_previous_copy_and_the_lock_but_no_temporary_file()
    {
        using var folder = new TempFolder();
        // The subfolder does not exist yet, so the store has to create it before its first write.
        string path = Path.Combine(folder.Path, "airport-planes", "prefs.json");
        // The writes are 0 to 4. Each one moves the file before it into the .bak copy, so the file
        // ends at 4 and the copy at 3.
        using (var store = new PreferenceStore(path))
            for (int i = 0; i < 5; i++) store.SetInt("Score", i);

        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.lock" }, Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());
        using var again = new PreferenceStore(path);
        Assert.Equal(4, again.GetInt("Score"));
        Assert.Contains("\"Score\": 3", File.ReadAllText(path + ".bak"));
    }

    /// <summary>
    /// Gives bare entry names, which callers join to the folder again with folder.File before
    /// reading.
    /// </summary>
    static string[] DamagedCopies(TempFolder folder) => folder.Entries().Where(e => e.Contains(".damaged-")).ToArray();

    /// <summary>
    /// Only a file that is one whole JSON object counts as sound. The list and the quoted text are
    /// valid JSON but no object, and the fifth text begins with a good object but goes on after it.
    /// </summary>
    public static TheoryData<string> DamagedContents => new()
    {
        "",
        "{not json",
        "[1, 2]",
        "\"just text\"",
        "{\"Level\": \"2\"} trailing",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_without_a_previous_copy_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, contents);

        using (var store = new PreferenceStore(path))
        {
            // This holds for the text with a readable Level of "2" as well: nothing is salvaged
            // from a file that does not parse to its end.
            Assert.Equal("", store.GetString("Level"));
            Assert.Equal(0, store.GetInt("Score"));
            Assert.True(log.Has(LogLevel.Warning, "damaged"));

            string aside = Assert.Single(DamagedCopies(folder));
            Assert.Matches(@"^prefs\.json\.damaged-\d{8}-\d{6}$", aside);
            Assert.Equal(contents, File.ReadAllText(folder.File(aside)));
            // A write after the rescue must reach the original path, which the reopened store
            // below proves.
            store.SetInt("Score", 5);
        }
        using var again = new PreferenceStore(path);
        Assert.Equal(5, again.GetInt("Score"));
    }

    [Fact]
    public void Two_damaged_starts_keep_both_copies()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "first");
        // Opening the store is enough to set the damaged file aside; no value has to be read or
        // written. The second start must not overwrite the copy that the first one made.
        new PreferenceStore(path).Dispose();
        File.WriteAllText(path, "second");
        new PreferenceStore(path).Dispose();

        // The contents are sorted so that the check does not depend on the names the copies were
        // given.
        var kept = DamagedCopies(folder).Select(name => File.ReadAllText(folder.File(name))).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    /// <summary>
    /// Each row pairs a raw JSON value with words the warning must contain. 1.5 is not rounded, and
    /// 99999999999 is refused because an integer ends at 2147483647.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "true", "true/false" },
        { "1.5", "1.5 is not a 32-bit integer" },
        { "99999999999", "99999999999 is not a 32-bit integer" },
        { "null", "null" },
        { "{\"a\": 1}", "an object" },
        { "[3]", "a list" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_the_store_cannot_hold_drops_that_key_alone_and_the_file_is_kept_aside_once(string bad, string said)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        // Doubled braces stand for single ones in an interpolated string, so the first row gives
        // {"Level": "4", "Score": true, "SelectedVehicle": 2}.
        string contents = $"{{\"Level\": \"4\", \"Score\": {bad}, \"SelectedVehicle\": 2}}";
        File.WriteAllText(path, contents);

        using (var store = new PreferenceStore(path))
        {
            Assert.Equal(("4", 0, 2), (store.GetString("Level"), store.GetInt("Score"), store.GetInt("SelectedVehicle")));
            Assert.True(log.Has(LogLevel.Warning, "\"Score\""));
            Assert.True(log.Has(LogLevel.Warning, said));
            // One bad value does not stop the store from saving, unlike a file it cannot read at
            // all.
            Assert.True(store.Saves);
        }
        using (var again = new PreferenceStore(path))
            Assert.Equal(("4", 2), (again.GetString("Level"), again.GetInt("SelectedVehicle")));

        // Two starts have run by now. A single copy shows that the first one rewrote the file
        // without the bad key, so the second found nothing to complain about.
        string aside = Assert.Single(DamagedCopies(folder));
        Assert.Equal(contents, File.ReadAllText(folder.File(aside)));
        Assert.DoesNotContain("Score", File.ReadAllText(path));
    }

    public static TheoryData<string, byte[]> Encodings
    {
        get
        {
            const string json = "{\"Level\": \"3\", \"Mode\": \"Stunt é\", \"Score\": 700}";
            // GetBytes never writes the byte order mark, so the first three rows put the preamble
            // in front themselves. The last row has none, and the store must recognise UTF-16 from
            // the bytes alone.
            return new()
            {
                { "UTF-8 with a mark", [.. System.Text.Encoding.UTF8.GetPreamble(), .. System.Text.Encoding.UTF8.GetBytes(json)] },
                { "UTF-16 little end first, with a mark", [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes(json)] },
                { "UTF-16 big end first, with a mark", [.. System.Text.Encoding.BigEndianUnicode.GetPreamble(), .. System.Text.Encoding.BigEndianUnicode.GetBytes(json)] },
                { "UTF-16 without a mark", System.Text.Encoding.Unicode.GetBytes(json) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Files_saved_by_other_editors_read_whole(string encoding, byte[] bytes)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllBytes(path, bytes);

        using var store = new PreferenceStore(path);
        // Comparing tuples inside Assert.True leaves room for the encoding's name as the failure
        // message.
        Assert.True(("3", "Stunt é", 700) == (store.GetString("Level"), store.GetString("Mode"), store.GetInt("Score")), encoding);
        Assert.Empty(log.WarningMessages);
    }

    [Fact]
    public void A_damaged_file_gives_way_to_its_previous_copy()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        using (var store = new PreferenceStore(path))
        {
            // The previous copy runs one write behind: after these three it holds Level2 and a
            // Score of 200, while 400 stands only in the file itself. Damaging the file therefore
            // costs the last write and no more.
            store.SetString("Level2", "unlocked");
            store.SetInt("Score", 200);
            store.SetInt("Score", 400);
        }
        // The text breaks off inside a string, as a half-finished write would leave it.
        File.WriteAllText(path, "{\"Level2\": \"unlo");

        using (var store = new PreferenceStore(path))
        {
            Assert.Equal(("unlocked", 200), (store.GetString("Level2"), store.GetInt("Score")));
            Assert.True(log.Has(LogLevel.Warning, "previous copy"));
        }
        // The file was written again from the copy, so the next start needs no rescue.
        using var again = new PreferenceStore(path);
        Assert.Equal(200, again.GetInt("Score"));
        // Only the cut-off file was set aside; neither the rescue nor the later start added
        // another copy.
        Assert.Single(DamagedCopies(folder));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_untouched_and_the_run_keeps_its_values_in_memory()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"Score\": 900}");
        // Another program holds the file locked; the same as a file without read permission, and it works as root too.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var store = new PreferenceStore(path))
        {
            // An unreadable file is treated differently from a damaged one: its contents may be
            // good, so it is neither replaced nor set aside, and saving is off for the whole run.
            Assert.True(log.Has(LogLevel.Warning, "cannot read"));
            Assert.False(store.Saves);
            store.SetInt("Score", 5);
            Assert.Equal(5, store.GetInt("Score"));
        }
        // The store is disposed before the stream that locks the file, and the 5 set meanwhile
        // must not have reached the disk.
        Assert.Equal("{\"Score\": 900}", File.ReadAllText(path));
        Assert.Empty(DamagedCopies(folder));
    }

    [Fact]
    public void Temporary_files_of_stopped_games_are_removed_at_start_and_a_running_games_are_left()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        // The number before .tmp is a process id. A file bearing this process's own id counts as
        // left over too, although the process is running, and so do temporary files of the .bak
        // copy.
        string[] dead = [".prefs.json.2147483600.tmp", $".prefs.json.bak.{Environment.ProcessId}.tmp"];
        const string running = ".prefs.json.1.tmp"; // process 1 always runs
        // The .other.json file has the id of a stopped process but belongs to a different store,
        // so it must stay.
        foreach (string name in dead.Append(running).Append(".other.json.2147483600.tmp")) File.WriteAllText(folder.File(name), "{");

        using var store = new PreferenceStore(path);
        // There is no prefs.json in the list: opening a store without setting anything creates
        // only the lock file.
        Assert.Equal(new[] { ".other.json.2147483600.tmp", running, "prefs.json.lock" }, folder.Entries());
    }

    [Fact]
    public void A_second_game_on_the_same_store_is_told_and_plays_on_a_copy()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        string path = folder.File("prefs.json");
        using var first = new PreferenceStore(path);
        first.SetInt("Score", 100);

        using (var second = new PreferenceStore(path))
        {
            // The first store still holds the lock, so the second loads the 100 already on disk
            // but may not write.
            Assert.True(log.Has(LogLevel.Warning, "another game is running"));
            Assert.False(second.Saves);
            Assert.Equal(100, second.GetInt("Score"));
            // The two stores now differ: 999999 lives only in the second one's memory, while the
            // 150 goes to the file.
            second.SetInt("Score", 999_999);
            first.SetInt("Score", 150);
        }
        // Releases the lock before the next store opens. The using declaration disposes the store
        // again at the end of the test, so Dispose must bear a second call.
        first.Dispose();
        using var later = new PreferenceStore(path);
        Assert.Equal(150, later.GetInt("Score"));
        Assert.True(later.Saves);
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
        // Sets up both obstacles for either row; the row only chooses which one the path runs
        // into.
        File.WriteAllText(folder.File("under-a-file"), "");
        Directory.CreateDirectory(folder.File("a-folder"));

        using var store = new PreferenceStore(folder.File(place));
        // Three writes in a row fail, but the error must be logged once and not for each of them.
        store.SetInt("Score", 100);
        store.SetInt("Score", 105);
        store.SetString("Level", "2");

        Assert.Equal(105, store.GetInt("Score"));
        Assert.Equal("2", store.GetString("Level"));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Has(LogLevel.Error, "kept in memory"));
        // The predicate accepts everything, so a single .tmp file anywhere below the folder fails
        // the test: a failed write has to clean up after itself.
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
        // The store drops the unusable path and from then on looks just like one made by InMemory.
        Assert.Null(store.FilePath);
        Assert.True(log.Has(LogLevel.Error, "not a usable file path"));
    }

    /// <summary>
    /// Only an absolute XDG value is used. When it is null, empty or relative, the result is
    /// .config under the home folder. Both values are passed in, so the test does not depend on the
    /// machine's environment.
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
        // Only the ending is checked, because the folders before it depend on the platform and the
        // user.
        Assert.EndsWith(Path.Combine("airport-planes", "prefs.json"), PreferenceStore.DefaultPath());
    }

    [Fact]
    public void The_facade_speaks_to_the_store_the_host_sets()
    {
        // The store behind Preferences is static and shared by the whole process, so it is put
        // back in the finally block even when an assertion fails.
        var previous = Preferences.Store;
        try
        {
            var store = PreferenceStore.InMemory();
            Preferences.Store = store;
            // Goes through the facade both ways: the absent key reads as 0, and 0 + 200 must then
            // appear in the store itself.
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

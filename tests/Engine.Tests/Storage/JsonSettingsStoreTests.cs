/*
 * Tests JsonSettingsStore on real files in a temporary folder: exact round trips, when it writes,
 * and what it does with damaged, newer, oversized or unreachable files. Most tests put something
 * on disk, open a store, and compare the logged errors, the values and the names left in the
 * folder. Opening a second store on the same folder is how they see what was really saved. A file
 * that cannot be used is renamed with a "corrupt" suffix, one with single bad entries is copied
 * with a "backup" suffix, and one from a newer version is left untouched.
 */
using System.Text.Json;

namespace Limbclash.Engine.Tests.Storage;

public sealed class JsonSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's folder or
    /// log lines.
    /// </summary>
    readonly TempFolder folder = new();
    readonly Log log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A fixed clock makes the suffix of kept-aside files predictable: 20240102-030405.
    /// </summary>
    static readonly DateTime Stamp = new(2024, 1, 2, 3, 4, 5);

    /// <summary>
    /// Each call makes a new store that shares this test's log, so a test that reopens must clear
    /// the log first if it wants to see only the new lines.
    /// </summary>
    JsonSettingsStore Open(string? directory = null) => new(directory ?? folder.Path, log, () => Stamp);

    string[] Errors() => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    /// <summary>
    /// NaN and the infinities have no JSON number form, and negative zero and the extremes are
    /// easily changed by formatting.
    /// </summary>
    static readonly float[] Floats =
    {
        1f, 0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777216f, 1e-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    /// <summary>
    /// Quotes, line breaks, text beyond ASCII and a key that looks like JSON itself all depend on
    /// correct escaping.
    /// </summary>
    static readonly string[] Keys = { "", "plain", "with \"quotes\" and \\", "line\nbreak", "音量", "emoji 😀", "{\"version\":2}" };

    [Fact]
    public void Every_type_round_trips_exactly_through_a_new_store()
    {
        var store = Open();
        for (int i = 0; i < Floats.Length; i++) store.SetFloat("f" + i, Floats[i]);
        int[] ints = { 0, 1, -1, int.MinValue, int.MaxValue };
        foreach (int i in ints) store.SetInt("i" + i, i);
        foreach (string key in Keys) store.SetString(key, "value of " + key);
        store.Save();

        var reopened = Open();
        // The bits are compared because float equality treats -0 and 0 as the same. The fallback
        // of 42 exposes a key that was lost.
        for (int i = 0; i < Floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 42f)));
        foreach (int i in ints) Assert.Equal(i, reopened.GetInt("i" + i, 42));
        foreach (string key in Keys) Assert.Equal("value of " + key, reopened.GetString(key));
        // A float of 1.0 stays a float.
        Assert.Equal(42, reopened.GetInt("f0", 42));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void File_has_one_section_per_type()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 1f);
        store.SetFloat("c", float.NaN);
        store.SetString("d", "x");
        store.Save();

        using var file = JsonDocument.Parse(File.ReadAllText(folder["settings.json"]));
        var root = file.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(1, root.GetProperty("ints").GetProperty("a").GetInt32());
        Assert.Equal(1f, root.GetProperty("floats").GetProperty("b").GetSingle());
        // JSON has no NaN number, so the value is stored as a string inside the floats section.
        Assert.Equal("NaN", root.GetProperty("floats").GetProperty("c").GetString());
        Assert.Equal("x", root.GetProperty("strings").GetProperty("d").GetString());
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        var store = Open();
        // Nothing has been set yet, so this Save must not even create the file.
        store.Save();
        Assert.Empty(folder.Names());

        store.SetInt("a", 1);
        store.Save();
        // The deleted file serves as a probe: if either of the next two saves wrote anything, it
        // would be back.
        File.Delete(folder["settings.json"]);
        store.Save();
        store.SetInt("a", 1); // the value it already holds
        store.Save();
        Assert.Empty(folder.Names());

        store.SetFloat("a", 1f); // same number, another type: a change
        store.Save();
        Assert.Equal(1f, Open().GetFloat("a"));
    }

    [Fact]
    public void DeleteAll_saves_the_empty_store_at_once()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.DeleteAll();
        // No Save follows DeleteAll, so the reopened store can only miss the key if DeleteAll
        // wrote the file itself.
        Assert.False(Open().HasKey("a"));
        Assert.Equal(new[] { "settings.json" }, folder.Names());
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_is_read()
    {
        // UTF8Encoding(true) makes WriteAllText put a byte order mark in front, as some text
        // editors do.
        File.WriteAllText(folder["settings.json"], "{\"version\":1,\"strings\":{\"语言\":\"中文\"}}", new System.Text.UTF8Encoding(true));
        Assert.Equal("中文", Open().GetString("语言"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("not JSON", "{\"version\":1,", "is not valid JSON")]
    [InlineData("empty", "", "is empty or not a regular file")]
    [InlineData("array root", "[1,2]", "holds a JSON array where an object was expected")]
    [InlineData("string root", "\"settings\"", "holds a JSON string where an object was expected")]
    public void A_file_that_is_not_a_settings_object_is_kept_aside_logged_once_and_replaced_by_defaults(string _, string content, string problem)
    {
        // The first parameter of this test only labels the case in the test list.
        File.WriteAllText(folder["settings.json"], content);
        var store = Open();

        string path = folder["settings.json"];
        var error = Assert.Single(Errors());
        Assert.StartsWith($"Settings file {path} {problem}", error);
        Assert.EndsWith("kept aside as settings.json.corrupt-20240102-030405, using defaults.", error);
        // The old text must survive unchanged, so a player can still rescue settings from it.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-20240102-030405"));
        Assert.False(store.HasKey("a") || store.HasKey("b") || store.HasKey("c"));

        AssertNextSaveWritesAGoodFile(store);
    }

    // Each case keeps "keep" = 7 beside the one entry that cannot be read.
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7,\"a\":1.5}}", "has ints entry \"a\" = 1.5, which is not a whole number in the 32-bit range; that key takes its default")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7,\"a\":1099511627776}}", "has ints entry \"a\" = 1099511627776, which is not a whole number")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"strings\":{\"lang\":\"\\ud800\"}}", "has strings entry \"lang\" = \"\\ud800\", which is not a string of valid text")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"strings\":{\"\\ud800\":\"x\"}}", "has strings entry \"\\ud800\", whose key is not valid text")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"strings\":{\"a\":3}}", "has strings entry \"a\" = 3, which is not a string")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"floats\":{\"a\":true}}", "has floats entry \"a\" = true, which is not a number")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"floats\":{\"a\":1e39}}", "has floats entry \"a\" = 1e39, which is not a number in the float range")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"floats\":{\"a\":\"nan\"}}", "has floats entry \"a\" = \"nan\"")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"floats\":[1]}", "has a \"floats\" section that is a JSON array, not an object")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7},\"extra\":{\"a\":1}}", "has an entry \"extra\" that this version does not know")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7}} // set by hand", "has comments or trailing commas")]
    [InlineData("{\"version\":1,\"ints\":{\"keep\":7,\"b\":1},\"strings\":{\"b\":\"x\"}}", "has \"b\" more than once; the last one is used")]
    public void A_bad_entry_costs_only_itself_and_the_file_is_copied_before_it_is_rewritten(string content, string problem)
    {
        string path = folder["settings.json"];
        File.WriteAllText(path, content);
        var store = Open();

        // Two errors are expected in this order: what is wrong with the entry, then where the copy
        // is kept. A failure prints all the lines, since the count alone would not explain it.
        var errors = Errors();
        Assert.True(errors.Length == 2, string.Join("\n", errors));
        Assert.StartsWith($"Settings file {path} {problem}", errors[0]);
        Assert.Equal($"Settings file {path} is copied before it is rewritten: kept aside as settings.json.backup-20240102-030405.", errors[^1]);
        // The good neighbour of the bad entry must still be read.
        Assert.Equal(7, store.GetInt("keep"));
        Assert.False(store.HasKey("a") || store.HasKey("lang"));

        // No value was set, yet after this Save the file must load without a complaint, so the bad
        // entry has to be gone from it by now.
        store.Save();
        Assert.Equal(content, File.ReadAllText(path + ".backup-20240102-030405"));
        log.Clear();
        Open();
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1.0,\"b\":1e2,\"c\":-2147483648.0}}", null)]
    [InlineData("{\"version\":1.0,\"ints\":{\"a\":1,\"b\":100,\"c\":-2147483648}}", null)]
    [InlineData("{\"ints\":{\"a\":1,\"b\":100,\"c\":-2147483648}}", "has no version number; it is read as version 1.")]
    [InlineData("{\"version\":\"one\",\"ints\":{\"a\":1,\"b\":100,\"c\":-2147483648}}", "has version \"one\", which is not a version number; it is read as version 1.")]
    public void Whole_numbers_in_any_form_read_as_ints_and_a_missing_version_reads_as_the_first(string content, string? problem)
    {
        File.WriteAllText(folder["settings.json"], content);
        var store = Open();

        // 1.0, 1e2 and -2147483648.0 are whole numbers in the int range, so they read as 1, 100
        // and int.MinValue; a value such as 1.5 would be refused.
        Assert.Equal((1, 100, int.MinValue), (store.GetInt("a"), store.GetInt("b"), store.GetInt("c")));
        Assert.Equal(problem is null ? Array.Empty<string>() : new[] { $"Settings file {folder["settings.json"]} {problem}" }, Errors());
        // A missing or odd version number is at most logged; it is no reason to make a copy.
        Assert.Equal(new[] { "settings.json" }, folder.Names());
    }

    [Fact]
    public void A_newer_games_file_is_read_for_the_known_keys_and_never_overwritten()
    {
        const string content = "{\"version\":2,\"ints\":{\"skin\":3},\"colours\":{\"blue\":[0,1,1]}}";
        File.WriteAllText(folder["settings.json"], content);
        var store = Open();

        Assert.Equal(3, store.GetInt("skin"));
        // MemoryOnly means that changes last only as long as this store, which protects entries
        // such as "colours" that it does not understand.
        Assert.True(store.MemoryOnly);
        Assert.StartsWith($"Settings file {folder["settings.json"]} was written by a newer version of the game (file version 2)", Assert.Single(Errors()));
        store.SetInt("skin", 7);
        store.Save();
        // DeleteAll normally writes at once, so it must respect the memory-only state as well as
        // Save does.
        store.DeleteAll();
        Assert.Equal(content, File.ReadAllText(folder["settings.json"]));
        Assert.Equal(new[] { "settings.json" }, folder.Names());
    }

    [Fact]
    public void An_oversized_file_is_kept_aside_unread()
    {
        // The value alone fills 1 MiB and the JSON around it takes the file just over. The text is
        // otherwise valid, so only its size can be the reason to refuse it.
        var big = "{\"version\":1,\"strings\":{\"a\":\"" + new string('x', 1024 * 1024) + "\"}}";
        File.WriteAllText(folder["settings.json"], big);
        var store = Open();
        Assert.StartsWith($"Settings file {folder["settings.json"]} is larger than 1 MiB", Assert.Single(Errors()));
        Assert.False(store.HasKey("a"));
        Assert.True(File.Exists(folder["settings.json"] + ".corrupt-20240102-030405"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_kept_aside()
    {
        Directory.CreateDirectory(folder["settings.json"]);
        // The file inside shows that the folder is renamed with its contents, not emptied or
        // deleted.
        File.WriteAllText(Path.Combine(folder["settings.json"], "inside"), "x");
        var store = Open();

        Assert.Contains($"Settings file {folder["settings.json"]} is a folder, not a file; kept aside as settings.json.corrupt-20240102-030405", Assert.Single(Errors()));
        Assert.True(File.Exists(Path.Combine(folder["settings.json.corrupt-20240102-030405"], "inside")));
        AssertNextSaveWritesAGoodFile(store);
    }

    // Another process holding the file exclusively makes it unreadable even to root, unlike permissions.
    [Fact]
    public void An_unreadable_file_never_throws_and_gives_defaults()
    {
        File.WriteAllText(folder["settings.json"], "{\"version\":1,\"ints\":{\"a\":1}}");
        JsonSettingsStore store;
        // The lock lasts only while the store opens; it is released before the checks below read
        // and write in the folder.
        using (new FileStream(folder["settings.json"], FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = Open();

        Assert.StartsWith($"Settings file {folder["settings.json"]} cannot be read (", Assert.Single(Errors()));
        // The file holds a = 1, so getting the fallback of -1 shows that nothing was read from it.
        Assert.Equal(-1, store.GetInt("a", -1));
        if (OperatingSystem.IsWindows()) return; // a file open elsewhere cannot be renamed there
        Assert.True(File.Exists(folder["settings.json.corrupt-20240102-030405"]));
        AssertNextSaveWritesAGoodFile(store);
    }

    [Fact]
    public void A_kept_aside_name_in_use_gets_a_counter_and_nothing_is_overwritten()
    {
        // The plain name and "-2" are both taken, so the third file must get "-3" and the first
        // two must keep their text.
        File.WriteAllText(folder["settings.json.corrupt-20240102-030405"], "first");
        File.WriteAllText(folder["settings.json.corrupt-20240102-030405-2"], "second");
        File.WriteAllText(folder["settings.json"], "third");
        Open();

        Assert.Equal(
            new[] { "first", "second", "third" },
            new[] { "", "-2", "-3" }.Select(n => File.ReadAllText(folder["settings.json.corrupt-20240102-030405" + n])));
    }

    /// <summary>
    /// Shared last step for the tests in which the old file was moved away. The given store must
    /// not hold "a", because the first reopening checks that the key is missing.
    /// </summary>
    void AssertNextSaveWritesAGoodFile(JsonSettingsStore store)
    {
        // Save is called without a change, and a file must be there afterwards: a store that lost
        // its file has to write a new one.
        store.Save();
        // Drops the errors from the first opening, so that any later line comes from the new file.
        log.Clear();
        Assert.True(File.Exists(folder["settings.json"]));
        Assert.False(Open().HasKey("a"));
        Assert.Empty(log.Lines);

        store.SetInt("a", 5);
        store.Save();
        Assert.Equal(5, Open().GetInt("a"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_write_leaves_only_the_settings_file()
    {
        var store = Open();
        store.SetString("a", "x");
        store.Save();
        // The second value makes Save replace an existing file, which is a different case from
        // creating the first one.
        store.SetString("a", "y");
        store.Save();
        Assert.Equal(new[] { "settings.json" }, folder.Names());
    }

    // "live" is named after a process that runs (pid 1), "dead" after one that cannot exist.
    [Theory]
    [InlineData(true, "settings.json.tmp", false)]
    [InlineData(false, "settings.json.tmp", false)]
    [InlineData(true, "settings.json.tmp-2147483646", false)]
    [InlineData(true, "settings.json.tmp-2147483646-3", false)]
    [InlineData(true, "settings.json.tmp-1", true)]
    public void A_temp_file_left_by_a_crash_is_ignored_and_removed_unless_its_writer_still_runs(bool withGoodFile, string temp, bool kept)
    {
        // The case with pid 1 counts on that process running, which is checked only on Linux.
        if (kept && !OperatingSystem.IsLinux()) return;
        if (withGoodFile) File.WriteAllText(folder["settings.json"], "{\"version\":1,\"ints\":{\"a\":1}}");
        // The text is cut off in the middle, so reading it as settings would log an error or lose
        // the value.
        File.WriteAllText(folder[temp], "{\"version\":1,\"ints\":{\"a\"");
        var store = Open();

        // Without a good file the fallback of -1 is expected: a temporary file is never used as a
        // replacement.
        Assert.Equal(withGoodFile ? 1 : -1, store.GetInt("a", -1));
        Assert.Empty(log.Lines);
        var left = (withGoodFile ? new[] { "settings.json" } : Array.Empty<string>()).Concat(kept ? new[] { temp } : Array.Empty<string>());
        Assert.Equal(left, folder.Names());
    }

    [Fact]
    public void A_folder_that_cannot_be_created_logs_once_and_the_store_works_in_memory()
    {
        // A path that leads through a regular file cannot be created whatever the user's
        // permissions are.
        File.WriteAllText(folder["blocker"], "a file, so nothing can be made under it");
        var store = Open(Path.Combine(folder["blocker"], "data"));
        // Saves once per frame, as a game might; the problem must be logged once, not a hundred
        // times.
        for (int frame = 0; frame < 100; frame++)
        {
            store.SetInt("frame", frame);
            store.Save();
        }
        store.DeleteAll();
        // The store has to go on working in memory after a DeleteAll that could not be written.
        store.SetString("s", "kept");

        Assert.StartsWith($"Settings folder {Path.Combine(folder["blocker"], "data")} cannot be created (", Assert.Single(Errors()));
        Assert.Equal("kept", store.GetString("s"));
    }

    [Fact]
    public void A_folder_that_takes_no_writes_is_said_once_at_start()
    {
        // Root may write anywhere it has permissions for, but nothing can be created in /proc.
        if (!Directory.Exists("/proc")) return;
        // The folder exists, so creating it is not the problem; only a write can show that it
        // takes none.
        var store = Open("/proc");
        store.SetInt("a", 1);
        store.Save();

        Assert.StartsWith("Settings folder /proc takes no writes (", Assert.Single(Errors()));
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void A_failing_write_logs_once_keeps_values_and_the_next_change_writes_again()
    {
        string data = folder["data"];
        // Opening creates the data folder but leaves it empty, which the plain Delete below needs.
        var store = Open(data);
        // A file where the folder was makes every write fail, for root too.
        Directory.Delete(data);
        File.WriteAllText(data, "in the way");
        for (int frame = 0; frame < 100; frame++)
        {
            store.SetInt("frame", frame);
            store.Save();
        }
        Assert.StartsWith($"Settings file {Path.Combine(data, "settings.json")} cannot be written (", Assert.Single(Errors()));
        // The last value of the loop is still held, although none of its writes reached the disk.
        Assert.Equal(99, store.GetInt("frame"));

        File.Delete(data);
        // Save writes only after a change, so a new value is set. The folder is gone as well by
        // now, so the store has to create it again.
        store.SetInt("frame", 100);
        store.Save();
        Assert.Equal(100, Open(data).GetInt("frame"));
        // The successful write adds no line, and the one error from the loop is still the only
        // one.
        Assert.Single(Errors());
    }

    [Fact]
    public void A_folder_in_the_temporary_files_place_is_stepped_around_and_left_as_it_is()
    {
        // This is the temporary name that belongs to the running process, so the store meets the
        // folder when it tries to write.
        string temp = $"settings.json.tmp-{Environment.ProcessId}";
        Directory.CreateDirectory(folder[temp]);
        File.WriteAllText(Path.Combine(folder[temp], "mine"), "x");
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        // A second save shows that the store gets around the folder each time, not just once.
        store.SetInt("a", 2);
        store.Save();

        Assert.Empty(log.Lines);
        Assert.Equal(2, Open().GetInt("a"));
        Assert.Equal(new[] { "settings.json", temp }, folder.Names());
        Assert.True(File.Exists(Path.Combine(folder[temp], "mine")));
    }

    // A pipe never ends its open until a writer comes; the store must not wait for one.
    [Fact]
    public void A_pipe_named_settings_json_is_never_opened_and_is_kept_aside()
    {
        if (OperatingSystem.IsWindows()) return;
        // Makes a named pipe and waits until the tool has finished, so the pipe exists before the
        // store opens.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder["settings.json"])) mkfifo.WaitForExit();
        // Opening runs on another thread, so a store that blocks fails the test after 10 seconds
        // instead of hanging the whole run.
        var opening = Task.Run(() => Open());
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)), "opening the store blocked on the pipe");

        Assert.StartsWith($"Settings file {folder["settings.json"]} is empty or not a regular file; kept aside as settings.json.corrupt-20240102-030405", Assert.Single(Errors()));
        AssertNextSaveWritesAGoodFile(opening.Result);
    }
}

/*
 * Exercises the settings store against real files in a temporary folder: set values, flush, then
 * open a second store on the same path to see what reached the disk. Damage to the whole file
 * moves it aside, a single unreadable value is skipped but kept in the file, and a file that
 * cannot be read at all is left untouched. The store takes just a path, and its warnings are read
 * from the log of the runtime created beside it. Some tests parse the JSON themselves, because the
 * store's getters hide entries it has skipped or does not know.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

public class SettingsStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Needed even by tests that never name it, because opening a store can log a warning, and the
    /// tests look for those warnings in this runtime's log.
    /// </summary>
    readonly GameRuntime runtime = new(seed: 1);
    string SettingsPath => folder.File("settings.json");

    public void Dispose()
    {
        // The runtime ends first, so the folder still exists while it shuts down.
        runtime.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ValuesAndTypesSurviveReopening()
    {
        var store = SettingsStore.Open(SettingsPath);
        Assert.Equal(-1, store.GetInt("sl3_0", -1));
        Assert.Equal("none", store.GetString("systemLanguage", "none"));
        store.SetInt("sl3_0", 2);
        store.SetInt("negative", int.MinValue);
        store.SetString("systemLanguage", "ChineseTraditional");
        // Quotes, a line break and non-ASCII text must all pass through JSON escaping and UTF-8
        // unchanged.
        store.SetString("0type1mode0", "12,2024,5,\"quoted\"\n中文");
        store.Flush();

        // A new store shares no memory with the first, so what it returns must have come from the
        // file.
        var again = SettingsStore.Open(SettingsPath);
        Assert.Equal(2, again.GetInt("sl3_0", -1));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("ChineseTraditional", again.GetString("systemLanguage"));
        Assert.Equal("12,2024,5,\"quoted\"\n中文", again.GetString("0type1mode0"));
        // An int read as a string (and the reverse) is a different type, so the default comes back.
        Assert.Equal("dflt", again.GetString("sl3_0", "dflt"));
        Assert.Equal(7, again.GetInt("systemLanguage", 7));
        Assert.False(again.HasKey("missing"));
        // Without a default argument, a missing key gives 0 or the empty string.
        Assert.Equal(0, again.GetInt("missing"));
        Assert.Equal("", again.GetString("missing"));
    }

    [Fact]
    public void OneKeyHoldsOneValue()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("k", 5);
        store.SetString("k", "text");
        // Setting a string removes the int under the same key, so the int getter falls back to its
        // default instead of returning the old 5.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
        store.Flush();

        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Equal(-1, reopened.GetInt("k", -1));
        reopened.SetInt("k", 9);
        reopened.Flush();

        var last = SettingsStore.Open(SettingsPath);
        Assert.Equal(9, last.GetInt("k"));
        Assert.Equal("dflt", last.GetString("k", "dflt"));
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        // The earlier flush had put "k" under strings. Looking at the raw file shows that the
        // later int save took it out there too, and that the getters are not merely hiding it.
        Assert.False(doc.RootElement.GetProperty("strings").TryGetProperty("k", out _));
    }

    [Fact]
    public void DeletionsArePersisted()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.SetInt("c", 3);
        store.Flush();
        store.DeleteKey("a");
        store.Flush();
        // A fresh store is opened for the check, since the deletion must be in the file and not
        // just in the memory of the store that made it.
        Assert.False(SettingsStore.Open(SettingsPath).HasKey("a"));
        Assert.True(SettingsStore.Open(SettingsPath).HasKey("b"));

        store.DeleteAll();
        store.Flush();
        var empty = SettingsStore.Open(SettingsPath);
        Assert.False(empty.HasKey("b") || empty.HasKey("c"));
    }

    [Fact]
    public void UnchangedSettingsAreNotRewritten()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.Flush();
        // A store with no changes writes nothing, so opening and flushing does not even create the
        // file.
        Assert.False(File.Exists(SettingsPath));
        store.SetInt("a", 1);
        store.Flush();
        // Deleting the file behind the store's back makes a rewrite visible: the file would
        // reappear if the next flush wrote anything.
        File.Delete(SettingsPath);
        store.SetInt("a", 1); // same value: nothing to write
        store.Flush();
        Assert.False(File.Exists(SettingsPath));
    }

    /// <summary>
    /// Contents that condemn the file as a whole, each with a label for the failure message. One
    /// undecodable byte is enough, even inside a value that would have been skipped anyway for its
    /// type. Compare UnreadableValues, where the JSON and its text are sound and just one entry is
    /// passed over.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0xFF, 0x00, 0x13, 0x37, 0xC3] },
        { "empty file", [] },
        { "cut off", Encoding.UTF8.GetBytes("{\"ints\": {\"a\": 1") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\": 5, \"strings\": {}}") },
        // Valid JSON whose text does not decode.
        { "bad UTF-8 in a value", WithByte("{\"strings\": {\"userTimeId\": \"17#\"}}", 0xFF) },
        { "bad UTF-8 in a key", WithByte("{\"ints\": {\"sl#_0\": 3}}", 0xC3) },
        { "bad UTF-8 in a skipped value", WithByte("{\"ints\": {\"a\": \"#\"}}", 0xFE) },
        { "an overlong UTF-8 form", WithByte("{\"strings\": {\"a\": \"#\"}}", 0xC0, 0xAF) },
        { "an escaped lone surrogate", Encoding.UTF8.GetBytes("{\"strings\": {\"a\": \"\\uD800\"}}") },
        { "a byte-order mark before garbage", [0xEF, 0xBB, 0xBF, 0xFF] },
    };

    /// <summary>The UTF-8 of <paramref name="json"/> with <paramref name="bytes"/> in place of its '#'.</summary>
    static byte[] WithByte(string json, params byte[] bytes)
    {
        // The text is cut at the '#' and the halves are encoded separately, because invalid bytes
        // cannot travel through a string: the encoder would replace them with valid ones. The text
        // needs a '#'; without one the index is -1 and the slice throws.
        var at = json.IndexOf('#');
        return [.. Encoding.UTF8.GetBytes(json[..at]), .. bytes, .. Encoding.UTF8.GetBytes(json[(at + 1)..])];
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndDefaultsUsed(string what, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);
        var store = SettingsStore.Open(SettingsPath);

        // Some of the damaged contents do hold an "a", such as the cut-off one with 1. Nothing
        // readable before the damage may be taken over.
        Assert.False(store.HasKey("a"), what);
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        // The copy set aside must match byte for byte, so that a player's data can still be
        // recovered from it by hand.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("damaged") && l.text.Contains(aside));

        // The game goes on with a fresh, valid file.
        store.SetInt("a", 4);
        store.Flush();
        Assert.Equal(4, SettingsStore.Open(SettingsPath).GetInt("a"));
        // Still the one copy from before: the newly saved file was read back without being judged
        // damaged.
        Assert.Single(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
    }

    [Fact]
    public void ValuesOfTheWrongTypeAreSkipped()
    {
        File.WriteAllText(SettingsPath, """
            { "ints": { "text": "x", "good": 2, "fraction": 1.5, "huge": 99999999999, "nothing": null },
              "strings": { "number": 5, "ok": "yes", "list": ["a"] },
              "other": true }
            """);
        var store = SettingsStore.Open(SettingsPath);

        Assert.Equal(2, store.GetInt("good"));
        Assert.Equal("yes", store.GetString("ok"));
        // "huge" is a whole number but above int.MaxValue (2147483647), so it is skipped like the
        // fraction rather than wrapped or cut down.
        foreach (var key in new[] { "text", "fraction", "huge", "nothing", "number", "list" }) Assert.False(store.HasKey(key), key);
        // Wrong types cost just their own entries; the file stays in place and no copy is set
        // aside.
        Assert.True(File.Exists(SettingsPath));
        Assert.Empty(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("'fraction' skipped"));
    }

    /// <summary>Values this version cannot read: section, key, raw JSON as the file holds it.</summary>
    public static TheoryData<string, string, string> UnreadableValues => new()
    {
        { "ints", "sl1_0", "\"3\"" },
        { "ints", "sl2_0", "1e400" },
        { "ints", "hstype4mode0", "2147483648" },
        { "ints", "sl3_1", "-2147483649" },
        { "ints", "SoundVexa", "1.5" },
        { "ints", "MusicKey", "null" },
        { "ints", "colorAssist", "[1, 2]" },
        { "strings", "systemLanguage", "5" },
        { "strings", "0type1mode0", "{ \"score\": 12 }" },
        { "strings", "userTimeId", "true" },
    };

    /// <summary>A settings file with <paramref name="raw"/> under <paramref name="key"/> in <paramref name="section"/>, next to real progress.</summary>
    static string FileWith(string section, string key, string raw) => $$"""
        { "ints": { "sl5_0": 2{{(section == "ints" ? $", \"{key}\": {raw}" : "")}} },
          "strings": { "0type4mode0": "31,2025,3,14"{{(section == "strings" ? $", \"{key}\": {raw}" : "")}} } }
        """;

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void AValueOfTheWrongTypeIsSkippedButSurvivesEverySave(string section, string key, string raw)
    {
        // For "ints", "sl1_0" and "\"3\"" the file holds { "sl5_0": 2, "sl1_0": "3" } under ints,
        // while strings keeps its one good entry. The good entries show later that neighbours of
        // the bad value survive as well.
        File.WriteAllText(SettingsPath, FileWith(section, key, raw));
        var store = SettingsStore.Open(SettingsPath);
        Assert.False(store.HasKey(key));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains($"'{key}' skipped"));

        // Two separate saves, because a value kept from loading could survive the first rewrite
        // and be lost in the second.
        store.SetInt("sl6_0", 1); // any change saves the file
        store.Flush();
        store.SetString("userName", "Ann");
        store.Flush();

        using (var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath)))
        {
            var kept = doc.RootElement.GetProperty(section).GetProperty(key);
            // The raw text is compared, not a parsed number, since a value such as 1e400 has no
            // int form to compare. Whitespace is removed because the writer may lay out objects
            // and lists differently.
            Assert.Equal(Compact(raw), Compact(kept.GetRawText()));
        }
        var again = SettingsStore.Open(SettingsPath);
        Assert.Equal(2, again.GetInt("sl5_0"));
        Assert.Equal(1, again.GetInt("sl6_0"));
        Assert.Equal("31,2025,3,14", again.GetString("0type4mode0"));
        Assert.False(again.HasKey(key));
        Assert.Empty(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
    }

    /// <summary>
    /// Whitespace inside JSON strings goes too, so use it for comparing two texts, not for
    /// producing JSON.
    /// </summary>
    static string Compact(string json) => string.Concat(json.Where(c => !char.IsWhiteSpace(c)));

    public static TheoryData<string> Replacements => new() { "int", "string", "delete" };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void TheGamesOwnValueTakesTheKeptOnesPlace(string how)
    {
        // The same key is unreadable in both sections: a string under ints and a number under
        // strings. Whatever the game does with the key must clear both kept values, not just the
        // one in the matching section.
        File.WriteAllText(SettingsPath, """{ "ints": { "sl1_0": "3" }, "strings": { "sl1_0": 7, "other": "x" } }""");
        var store = SettingsStore.Open(SettingsPath);
        switch (how)
        {
            case "int": store.SetInt("sl1_0", 2); break;
            case "string": store.SetString("sl1_0", "two"); break;
            default: store.DeleteKey("sl1_0"); break;
        }
        store.Flush();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        // Sorted, so the expected lists do not depend on the order in which the store writes its
        // entries.
        string[] Names(string section) => doc.RootElement.GetProperty(section).EnumerateObject().Select(p => p.Name).Order().ToArray();
        // For "int" the file must end with sl1_0 under ints and just "other" under strings; for
        // "string" it is the reverse, with ints empty; for "delete" the key is gone from both.
        Assert.Equal(how == "int" ? ["sl1_0"] : [], Names("ints"));
        Assert.Equal(how == "string" ? ["other", "sl1_0"] : ["other"], Names("strings"));
        var again = SettingsStore.Open(SettingsPath);
        Assert.Equal(how == "int" ? 2 : -1, again.GetInt("sl1_0", -1));
        Assert.Equal(how == "string" ? "two" : "", again.GetString("sl1_0"));
    }

    [Fact]
    public void SectionsOfANewerVersionAreKeptUntilEverythingIsDeleted()
    {
        const string achievements = """{ "firstWin": { "at": "2025-03-14", "stars": [3, 2] } }""";
        File.WriteAllText(SettingsPath, $$"""
            { "version": 3, "ints": { "sl1_0": 3 }, "achievements": {{achievements}}, "strings": {}, "cloud": null }
            """);
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("sl2_0", 1);
        store.Flush();

        using (var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath)))
        {
            var root = doc.RootElement;
            // The store writes its own two sections first and then the unknown ones in the order
            // it found them. The input began with version, which therefore moves to third place.
            Assert.Equal(["ints", "strings", "version", "achievements", "cloud"], root.EnumerateObject().Select(p => p.Name));
            Assert.Equal(3, root.GetProperty("version").GetInt32());
            Assert.Equal(Compact(achievements), Compact(root.GetProperty("achievements").GetRawText()));
            Assert.Equal(JsonValueKind.Null, root.GetProperty("cloud").ValueKind);
        }
        Assert.Equal(3, SettingsStore.Open(SettingsPath).GetInt("sl1_0"));

        store.DeleteAll();
        store.Flush();
        using var empty = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        // DeleteAll means everything, so the unknown sections go as well, and the two known ones
        // are still written.
        Assert.Equal(["ints", "strings"], empty.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void MissingFolderIsCreatedOnWrite()
    {
        // Neither "a" nor "b" exists yet. Opening must accept that as having no settings, and the
        // flush has to create both levels.
        var path = Path.Combine(folder.path, "a", "b", "settings.json");
        var store = SettingsStore.Open(path);
        store.SetString("userTimeId", "123");
        store.Flush();
        Assert.Equal("123", SettingsStore.Open(path).GetString("userTimeId"));
    }

    [Fact]
    public void FailedWriteIsRetriedOnLaterFrames()
    {
        // A file where the folder should be makes every write fail until it is gone.
        var blocker = folder.File("blocked");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "settings.json");
        // This open has to count as a missing file, not as a read failure: a store with a read
        // error does not write, and the retry below would then save nothing.
        var store = SettingsStore.Open(path);
        store.SetInt("a", 1);
        store.Flush();
        store.Flush();
        // Two failed flushes but one warning; otherwise a game that flushes after every frame
        // would fill its log.
        Assert.Single(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("could not be written"));

        File.Delete(blocker);
        // No value is set again here. The failed change must have stayed pending for this flush to
        // write it.
        store.Flush();
        Assert.Equal(1, SettingsStore.Open(path).GetInt("a"));
    }

    [Fact]
    public void FrameEndWritesWhatTheFrameChanged()
    {
        // PlayerPrefs works on the current runtime's settings, so assigning a store on the test
        // folder sends the game's calls there.
        runtime.settings = SettingsStore.Open(SettingsPath);
        PlayerPrefs.SetInt("SoundVexa", 2);
        // Setting a value changes memory alone; the write happens when the frame step ends, which
        // lets many changes in one frame share a save.
        Assert.False(File.Exists(SettingsPath));
        runtime.Step(1 / 60f);
        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("SoundVexa"));
        // No temporary file may be left beside the settings once the save is complete.
        Assert.Empty(Directory.GetFiles(folder.path, "*.tmp"));
    }

    /// <summary>A player's progress: stars, a high score, a history slot and the user id.</summary>
    const string Progress = """
        { "ints": { "sl3_0": 2, "hstype4mode0": 31 },
          "strings": { "0type4mode0": "31,2025,3,14", "userTimeId": "1700000000000123" } }
        """;

    static void AssertProgress(SettingsStore store)
    {
        Assert.Equal(2, store.GetInt("sl3_0", -1));
        Assert.Equal(31, store.GetInt("hstype4mode0"));
        Assert.Equal("31,2025,3,14", store.GetString("0type4mode0"));
        Assert.Equal("1700000000000123", store.GetString("userTimeId"));
    }

    [Fact]
    public void AByteOrderMarkIsAcceptedAndNotWrittenBack()
    {
        // The mark is followed by valid JSON here, unlike the DamagedFiles entry where garbage
        // follows it, so the file must load normally.
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Progress)]);
        var store = SettingsStore.Open(SettingsPath);

        AssertProgress(store);
        Assert.Empty(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        store.SetInt("sl4_0", 1);
        store.Flush();
        // A mark written back would make the first byte 0xEF instead of the opening brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(SettingsPath)[0]);
        var again = SettingsStore.Open(SettingsPath);
        AssertProgress(again);
        Assert.Equal(1, again.GetInt("sl4_0"));
    }

    /// <summary>Ways a settings file that exists cannot be read, whoever runs the tests.</summary>
    public static TheoryData<string> UnreadableFiles => new() { "a folder in place of the file", "the file locked by another program" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatCannotBeReadIsNeverWrittenOver(string how)
    {
        IDisposable? holder = null;
        if (how.StartsWith("a folder", StringComparison.Ordinal))
        {
            // File.Exists is false for a folder, so a check by that alone would take the settings
            // for missing and try to create them. The text file inside shows whether the folder's
            // contents were touched.
            Directory.CreateDirectory(SettingsPath);
            File.WriteAllText(Path.Combine(SettingsPath, "inside.txt"), Progress);
        }
        else
        {
            File.WriteAllText(SettingsPath, Progress);
            // FileShare.None refuses other opens for as long as this stream lives, so it has to
            // stay open through the checks.
            holder = new FileStream(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        // A using statement accepts null, which is what the folder case passes.
        using (holder) AssertReadFailureLeavesTheFileAlone();
    }

    /// <summary>
    /// Root reads files whatever their permission bits say, so the test would prove nothing there.
    /// </summary>
    [UnlessRootFact]
    [UnsupportedOSPlatform("windows")]
    public void AFileWithoutReadPermissionIsNeverWrittenOver()
    {
        File.WriteAllText(SettingsPath, Progress);
        File.SetUnixFileMode(SettingsPath, UnixFileMode.None);
        // The permissions come back even when an assertion fails; the progress check below also
        // needs them to read the file.
        try { AssertReadFailureLeavesTheFileAlone(); }
        finally { File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite); }
        // Snapshot lists the settings file by name without its content, so the content is checked
        // here, once it can be read again.
        AssertProgress(SettingsStore.Open(SettingsPath));
    }

    /// <summary>Opens the unreadable file at <see cref="SettingsPath"/>, plays on in memory and checks that nothing on disk changed.</summary>
    void AssertReadFailureLeavesTheFileAlone()
    {
        var before = Snapshot();
        var store = SettingsStore.Open(SettingsPath);

        Assert.NotNull(store.readError);
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains(SettingsPath) && l.text.Contains("could not be read"));
        store.SetInt("sl1_0", 3); // the run goes on in memory
        Assert.Equal(3, store.GetInt("sl1_0"));
        // Both a changed value and a full deletion would normally lead to a save. With a read
        // error neither may reach the disk, as it would replace progress the store has not seen.
        store.Flush();
        store.DeleteAll();
        store.Flush();
        // The snapshot lists every entry in the folder, so a stray temporary file or a copy set
        // aside would also make it differ.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Every file of the test folder with its content, the settings folder's inside included.</summary>
    string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(folder.path, "*", SearchOption.AllDirectories)
        .Order().Select(p => File.Exists(p) && p != SettingsPath ? p + ": " + File.ReadAllText(p) : p));

    [Fact]
    public void TheFolderIsForcedToDiskAfterTheRename()
    {
        var store = SettingsStore.Open(SettingsPath);
        var synced = new List<(string folder, string content)>();
        // The hook reads the settings file at the moment of the sync and then does the real one.
        // Were the folder synced before the rename, there would be no file under that name to
        // read.
        store.syncFolder = f =>
        {
            synced.Add((f, File.ReadAllText(SettingsPath)));
            return FolderSync.Flush(f);
        };
        store.SetInt("sl1_0", 3);
        store.Flush();

        // One save must cause exactly one folder sync.
        var (syncedFolder, content) = Assert.Single(synced);
        Assert.Equal(folder.path, syncedFolder);
        Assert.Contains("\"sl1_0\": 3", content); // the new file already stood under its name
    }

    [Fact]
    public void FolderSyncForcesRealFoldersWhereTheSystemCan()
    {
        // The result tells whether the folder was really forced to disk: false on Windows, true
        // elsewhere. A missing folder gives false rather than an exception.
        Assert.Equal(!OperatingSystem.IsWindows(), FolderSync.Flush(folder.path));
        Assert.False(FolderSync.Flush(Path.Combine(folder.path, "missing")));
    }
}

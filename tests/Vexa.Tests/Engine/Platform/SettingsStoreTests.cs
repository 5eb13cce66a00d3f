using System.Text;
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

public class SettingsStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly GameRuntime runtime = new(seed: 1);
    string SettingsPath => folder.File("settings.json");

    public void Dispose()
    {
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
        store.SetString("0type1mode0", "12,2024,5,\"quoted\"\n中文");
        store.Flush();

        var again = SettingsStore.Open(SettingsPath);
        Assert.Equal(2, again.GetInt("sl3_0", -1));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("ChineseTraditional", again.GetString("systemLanguage"));
        Assert.Equal("12,2024,5,\"quoted\"\n中文", again.GetString("0type1mode0"));
        // An int read as a string (and the reverse) is a different type, so the default comes back.
        Assert.Equal("dflt", again.GetString("sl3_0", "dflt"));
        Assert.Equal(7, again.GetInt("systemLanguage", 7));
        Assert.False(again.HasKey("missing"));
        Assert.Equal(0, again.GetInt("missing"));
        Assert.Equal("", again.GetString("missing"));
    }

    [Fact]
    public void OneKeyHoldsOneValue()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("k", 5);
        store.SetString("k", "text");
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
        Assert.False(File.Exists(SettingsPath));
        store.SetInt("a", 1);
        store.Flush();
        File.Delete(SettingsPath);
        store.SetInt("a", 1); // same value: nothing to write
        store.Flush();
        Assert.False(File.Exists(SettingsPath));
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0xFF, 0x00, 0x13, 0x37, 0xC3] },
        { "empty file", [] },
        { "cut off", Encoding.UTF8.GetBytes("{\"ints\": {\"a\": 1") },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\": 5, \"strings\": {}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndDefaultsUsed(string what, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);
        var store = SettingsStore.Open(SettingsPath);

        Assert.False(store.HasKey("a"), what);
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("damaged") && l.text.Contains(aside));

        // The game goes on with a fresh, valid file.
        store.SetInt("a", 4);
        store.Flush();
        Assert.Equal(4, SettingsStore.Open(SettingsPath).GetInt("a"));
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
        foreach (var key in new[] { "text", "fraction", "huge", "nothing", "number", "list" }) Assert.False(store.HasKey(key), key);
        Assert.True(File.Exists(SettingsPath));
        Assert.Empty(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("'fraction' skipped"));
    }

    [Fact]
    public void MissingFolderIsCreatedOnWrite()
    {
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
        var store = SettingsStore.Open(path);
        store.SetInt("a", 1);
        store.Flush();
        store.Flush();
        Assert.Single(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains("could not be written"));

        File.Delete(blocker);
        store.Flush();
        Assert.Equal(1, SettingsStore.Open(path).GetInt("a"));
    }

    [Fact]
    public void FrameEndWritesWhatTheFrameChanged()
    {
        runtime.settings = SettingsStore.Open(SettingsPath);
        PlayerPrefs.SetInt("SoundVexa", 2);
        Assert.False(File.Exists(SettingsPath));
        runtime.Step(1 / 60f);
        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("SoundVexa"));
        Assert.Empty(Directory.GetFiles(folder.path, "*.tmp"));
    }
}

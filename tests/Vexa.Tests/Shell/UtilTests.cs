/*
 * Pins down the static helpers in Util and the Toast messages: time texts, dates, parsing,
 * searches, layers, greying, files, snapshots and permissions. Pure helpers are called directly,
 * while tests that touch stored preferences, resources, the log or scene objects first create a
 * ShellHost and dispose it at the end. Util.nowOverride is static and replaces the clock, so each
 * test that sets it puts it back to null in a finally block; otherwise later tests would see the
 * wrong time. Toast timing runs on the host's seconds, not on real time.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Shell;

public class UtilTests
{
    /// <summary>
    /// The hour part appears at exactly 3600 seconds and does not wrap at a day: 360000 / 3600
    /// gives 100 hours. 3725 is 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    public void GetStringByTimeShowsHoursFromOneHourOn(int sec, string expected) =>
        Assert.Equal(expected, Util.GetStringByTime(sec));

    /// <summary>
    /// Short numbers are padded with a zero, and longer ones are not cut.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(12, "12")]
    [InlineData(123, "123")]
    public void NumFormattingHasAtLeastTwoDigits(int num, string expected) => Assert.Equal(expected, Util.NumFormatting(num));

    /// <summary>
    /// True means the given date is today or earlier. 28 February passes although 28 is more than
    /// 15, because its month is already over, and 1 April fails although its day is smaller.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 15, true)]   // today
    [InlineData(2024, 3, 16, false)]  // tomorrow
    [InlineData(2024, 2, 28, true)]
    [InlineData(2023, 12, 31, true)]
    [InlineData(2024, 4, 1, false)]
    [InlineData(2025, 1, 1, false)]
    [InlineData(2023, 5, 20, true)]   // an earlier year wins over a later month and day
    public void DateTimeLimitComparesYearThenMonthThenDay(int y, int m, int d, bool expected)
    {
        // One second before midnight, so the row for tomorrow also shows that a date one second
        // away still counts as later.
        Util.nowOverride = () => new DateTime(2024, 3, 15, 23, 59, 59, DateTimeKind.Local);
        try { Assert.Equal(expected, Util.DateTimeLimit(y, m, d)); }
        finally { Util.nowOverride = null; }
    }

    [Fact]
    public void EpochConversionsUseUtcAndRoundTrip()
    {
        var utc = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1704067200000L, Util.DateTime2Mesc(utc));
        // The conversion must honour the Kind of the value, so this gives the same number in any
        // time zone.
        Assert.Equal(1704067200000L, Util.DateTime2Mesc(utc.ToLocalTime())); // a local time names the same instant
        // A millisecond is 10,000 ticks. Both halves are needed: rounding halves up would give 3
        // here, and cutting them off would give 3 on the next line.
        Assert.Equal(2L, Util.DateTime2Mesc(DateTime.UnixEpoch.AddTicks(25_000))); // 2.5 ms: half to even
        Assert.Equal(4L, Util.DateTime2Mesc(DateTime.UnixEpoch.AddTicks(35_000))); // 3.5 ms: half to even

        var back = Util.Msec2DateTime(1704067200123L);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(utc.AddMilliseconds(123), back.ToUniversalTime());

        // Counts whole seconds from the start of year 1 and drops the fraction: 999 ms gives 0,
        // and one day plus 1.5 s gives 86,400 + 1.
        Assert.Equal(0L, Util.DateTime2SecondTime(new DateTime(1, 1, 1, 0, 0, 0, 999)));
        Assert.Equal(86_401L, Util.DateTime2SecondTime(new DateTime(1, 1, 2, 0, 0, 1, 500)));
    }

    [Fact]
    public void TodayFirstEntryAnswersTrueOncePerLocalDay()
    {
        using var t = new ShellHost();
        var now = new DateTime(2024, 6, 30, 23, 59, 58, DateTimeKind.Local);
        // The lambda captures the variable, not its value, so assigning now later moves the clock
        // without setting the override again.
        Util.nowOverride = () => now;
        try
        {
            Assert.True(Util.IsTodayFirstEnterGame());
            // Now 23:59:59, still 30 June, so the day has already been counted.
            now = now.AddSeconds(1);
            Assert.False(Util.IsTodayFirstEnterGame());
            now = now.AddSeconds(2); // past midnight: 1 July
            Assert.True(Util.IsTodayFirstEnterGame());
            Assert.False(Util.IsTodayFirstEnterGame());
            // The day is kept as three separate numbers, and they now hold the date of the latest
            // true answer.
            Assert.Equal((2024, 7, 1), (PlayerPrefs.GetInt("lastEnterYear"), PlayerPrefs.GetInt("lastEnterMonth"), PlayerPrefs.GetInt("lastEnterDay")));
            // Only the year differs from the stored date, so a comparison of day and month alone
            // would wrongly answer false.
            now = new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Local); // same day and month a year later
            Assert.True(Util.IsTodayFirstEnterGame());
        }
        finally { Util.nowOverride = null; }

        // Unlike the daily check, this one does not depend on the date: the first call stores 1,
        // and later calls find it.
        Assert.True(Util.IsFirstEnterGame());
        Assert.False(Util.IsFirstEnterGame());
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstEnterGame"));
    }

    [Fact]
    public void String2MapKeepsTwoPiecesTrimmedAndTheLastRepeat()
    {
        // The text is split at each equals sign and the first two pieces are used, so b gets 2 and
        // the 3 is dropped. Entries without a sign, the empty one included, are skipped, and the
        // later a replaces the earlier.
        var map = Util.String2Map(new[] { "a = 1", "b=2=3", "no separator", "a= 4 ", "" });
        Assert.Equal(2, map.Count);
        Assert.Equal("4", map["a"]);
        Assert.Equal("2", map["b"]);
    }

    [Fact]
    public void GetDicFromTextSplitsAtEveryLineBreak()
    {
        using var t = new ShellHost();
        // The text holds all three kinds of line break, with Windows, lone return and lone newline
        // endings. The last line has no equals sign and gives no entry.
        t.runtime.resources.Register("Data/pairs", new TextAsset("pairs", "x=1\r\ny=2\rz=3\nw"));
        var map = Util.GetDicFromText("Data/pairs");
        Assert.Equal(new Dictionary<string, string> { ["x"] = "1", ["y"] = "2", ["z"] = "3" }, map);
        // A resource that does not exist gives an empty dictionary, not null, so callers can look
        // things up at once.
        Assert.Empty(Util.GetDicFromText("Data/missing"));
    }

    [Fact]
    public void ConversionsAndSearches()
    {
        // A null entry becomes 0 and keeps its place, so positions still match the input, while a
        // null list gives null.
        Assert.Equal(new List<int> { 1, 0, -7 }, Util.ConventStringList2IntList(new[] { "1", null, "-7" }));
        Assert.Null(Util.ConventStringList2IntList(null));
        Assert.Equal(new List<int> { 3, 14, 15 }, Util.ConventString2IntBySplitSign("3,14,15", ','));
        // Text that is not a number throws and is not skipped or turned into 0.
        Assert.Throws<FormatException>(() => Util.ConventString2IntBySplitSign("3,x", ','));

        Assert.True(Util.IsIntExistArray(4, new[] { 1, 4 }));
        Assert.False(Util.IsIntExistArray(4, null));
        Assert.True(Util.IsIntExistIntList(1, new List<int> { 1 }));
        Assert.False(Util.IsIntExistIntList(1, null));

        // Building the strings at run time gives two objects with equal text; equal literals would
        // share one object and hide the comparison by reference.
        var (a, twin) = (new string('x', 3), new string('x', 3));
        Assert.True(Util.IsTExistTList(a, new List<string> { twin, a }));
        Assert.False(Util.IsTExistTList(a, new List<string> { twin })); // equal text, other object
        Assert.False(Util.IsTExistTList<string>(null, new List<string> { a }));
    }

    [Fact]
    public void RandomPickReachesEveryIndex()
    {
        using var t = new ShellHost();
        var seen = new HashSet<char>();
        // With even picks, the chance of missing a letter in 200 tries is about 2 in 10 to the
        // 35th, so this does not fail by bad luck.
        for (int i = 0; i < 200; i++) seen.Add(Util.GetRandomValueInArray(new[] { 'a', 'b', 'c' }));
        Assert.Equal(new HashSet<char> { 'a', 'b', 'c' }, seen);
        // An empty array gives the type's default value and does not throw.
        Assert.Equal(default, Util.GetRandomValueInArray(Array.Empty<char>()));
    }

    [Fact]
    public void PathLengthAndLayerMasks()
    {
        // The walk starts at the second argument: 5 from the origin to the first point, then 12 to
        // the next. With no points the length is 0, wherever it starts.
        Assert.Equal(17f, Util.Vector3ListDistance(new List<Vector3> { new(3, 4, 0), new(3, 4, 12) }, Vector3.Zero));
        Assert.Equal(0f, Util.Vector3ListDistance(new List<Vector3>(), new Vector3(9, 9, 9)));
        // The result is the squared distance, 9 + 16, without a root, so it must be compared with
        // squared limits.
        Assert.Equal(25f, Util.SqrDistance(Vector3.Zero, new Vector3(3, 4, 0)));
        Assert.Equal(new Vector3(1, 2, 0), Util.Vector2ToVector3(new Vector2(1, 2)));

        Assert.True(Util.IsInLayerMask(5, 1 << 5));
        Assert.True(Util.IsInLayerMask(37, 1 << 5)); // layer mod 32
        Assert.False(Util.IsInLayerMask(4, 1 << 5));
        // Layer 31 is the sign bit, which makes the mask negative. The check must therefore ask
        // for nonzero and not for greater than zero.
        Assert.True(Util.IsInLayerMask(31, int.MinValue));
    }

    [Fact]
    public void LayerChangeReachesOnlyActiveDescendants()
    {
        using var t = new ShellHost();
        var root = new GameObject("root");
        var on = new GameObject("on", root);
        var deep = new GameObject("deep", on);
        var off = new GameObject("off", root);
        // This object is active itself but sits below an inactive parent, so it shows that the
        // walk stops at off and does not look further down.
        var under = new GameObject("under", off);
        off.SetActive(false);

        Util.ChangeGameObjectLayer(root, "UI", incoludChild: true);
        Assert.Equal(new[] { 5, 5, 5, 0, 0 }, new[] { root.layer, on.layer, deep.layer, off.layer, under.layer });
        Util.ChangeGameObjectLayer(root, "Water", incoludChild: false);
        Assert.Equal(new[] { 4, 5 }, new[] { root.layer, on.layer });
        // An unknown layer name changes nothing, so root keeps the 4 from the Water step.
        Util.ChangeGameObjectLayer(root, "NoSuchLayer", incoludChild: true);
        Assert.Equal(4, root.layer);
    }

    [Fact]
    public void GreyingTouchesOwnOrAllImagesAndTexts()
    {
        using var t = new ShellHost();
        var root = new GameObject("root");
        var image = root.AddComponent<Image>();
        var text = root.AddComponent<Text>();
        var child = new GameObject("child", root);
        var childImage = child.AddComponent<Image>();
        // Inactive on purpose: the call with children must still reach it.
        child.SetActive(false);

        Util.SetGrey(root, true);
        Assert.True(image.grey && text.grey);
        Assert.False(childImage.grey);
        Util.SetGreyWithChildren(root, true);
        Assert.True(childImage.grey); // inactive ones included
        Util.SetGreyWithChildren(root, false);
        Assert.False(image.grey || text.grey || childImage.grey);
        // A null object is accepted, and the test passes if nothing is thrown.
        Util.SetGrey(null, true);
    }

    [Fact]
    public void Md5OfFileIsLowercaseHexAndEmptyWithOneErrorWhenMissing()
    {
        using var t = new ShellHost();
        var path = Path.Combine(t.runtime.dataDir, "abc.txt");
        File.WriteAllText(path, "abc");
        // This is the well-known MD5 of the three bytes abc. WriteAllText adds no byte order mark,
        // which would change the hash.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Util.GetMD5HashFromFile(path));

        // Errors are compared with the count from before, so ones logged earlier do not matter.
        var errorsBefore = CountErrors(t);
        Assert.Equal("", Util.GetMD5HashFromFile(Path.Combine(t.runtime.dataDir, "missing.bin")));
        Assert.Equal(errorsBefore + 1, CountErrors(t));
        Assert.Contains("missing.bin", t.log.lines[^1].text);
    }

    static int CountErrors(ShellHost t)
    {
        int n = 0;
        foreach (var (level, _) in t.log.lines) if (level == LogLevel.Error) n++;
        return n;
    }

    /// <summary>
    /// Stands in for a renderer: it remembers the size it was asked for and returns four bytes per
    /// pixel. ReadScreen gives null.
    /// </summary>
    sealed class FakeCapture : IScreenCapture
    {
        public (int w, int h)? asked;
        public byte[]? RenderOffscreen(int width, int height)
        {
            asked = (width, height);
            var px = new byte[width * height * 4];
            // Each channel has its own value, so swapped colours, or an alpha byte put first,
            // would show up in the snapshot's pixels.
            for (int i = 0; i < width * height; i++) { px[i * 4] = 10; px[i * 4 + 1] = 20; px[i * 4 + 2] = 30; px[i * 4 + 3] = 40; }
            return px;
        }
        public (byte[] pixels, int width, int height)? ReadScreen() => null;
    }

    [Fact]
    public void CameraSnapshotIsHalfSizeRgbAndSavesAsPng()
    {
        // Odd sizes on purpose: whole-number halving gives 270 by 480, with the spare pixel
        // dropped.
        using var t = new ShellHost(width: 541, height: 961);
        var cam = new GameObject("cam").AddComponent<Camera>();
        Assert.Null(Util.GetCamViewTex(null));
        Assert.Null(Util.GetCamViewTex(cam)); // headless: no texture
        Assert.Contains("GetCamViewTex", t.log.lines[^1].text);

        var capture = new FakeCapture();
        t.runtime.capture = capture;
        var tex = Util.GetCamViewTex(cam)!;
        Assert.Equal((270, 480), capture.asked);
        Assert.Equal((270, 480), (tex.width, tex.height));
        Assert.Equal(new byte[] { 10, 20, 30 }, tex.pixels[..3]);

        var png = Path.Combine(t.runtime.dataDir, "view.png");
        File.WriteAllBytes(png, new byte[100_000]); // the old content must go entirely
        Util.SaveTexToPng(tex, png);
        var bytes = File.ReadAllBytes(png);
        Assert.Equal(tex.EncodeToPNG(), bytes);
        // These are the first four bytes of the PNG signature, 137 and then the letters PNG.
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);
        // An empty path and a missing texture are both ignored without an exception, and the file
        // already written stays as it is.
        Util.SaveTexToPng(tex, "");
        Util.SaveTexToPng(null, png);
        Assert.Equal(bytes, File.ReadAllBytes(png));
    }

    [Fact]
    public void PermissionsAreGrantedOnTheDesktopWithThePlatformLogLines()
    {
        using var t = new ShellHost();
        Util.RequestPermission("android.permission.QUERY_ALL_PACKAGES");
        Assert.True(Util.HasPermission("android.permission.QUERY_ALL_PACKAGES"));
        // Whole lines are matched, so the spacing inside them counts, as does the capital T of
        // True.
        Assert.Equal(1, t.LinesExactly("RequestPermission  android.permission.QUERY_ALL_PACKAGES"));
        Assert.Equal(1, t.LinesExactly("HasPermission android.permission.QUERY_ALL_PACKAGES  True"));
    }

    [Fact]
    public void ToastLogsAndShowsBrieflyInFrontOfEverything()
    {
        using var t = new ShellHost();
        Toast.ShowToast("saved", isLong: true);
        var view = Component.FindObjectOfType<ToastView>()!;
        Assert.True(view.isShowing);
        Assert.Equal("saved", view.label!.text);
        Assert.Equal(1, t.LinesExactly("Toast: saved"));

        t.host.RunSeconds(1.5f);
        Toast.ShowToast("again"); // replaces the first and starts its own two seconds
        Assert.Same(view, Component.FindObjectOfType<ToastView>());
        // Now 3 seconds after the first toast but 1.5 after the second. A timer left over from the
        // first would have hidden the view by now.
        t.host.RunSeconds(1.5f);
        Assert.True(view.isShowing);
        Assert.Equal("again", view.label.text);
        // This makes 2.1 seconds since the second toast, just past its two.
        t.host.RunSeconds(0.6f);
        Assert.False(view.isShowing);
    }

    /// <summary>
    /// A toast view that only records its messages, used to see where Toast sends them.
    /// </summary>
    sealed class ManagerToast : Component, IToastView
    {
        public readonly List<string> shown = new();
        public void ShowToast(string message) => shown.Add(message);
    }

    [Fact]
    public void ToastGoesToTheUiManagersViewWhenThereIsOne()
    {
        using var t = new ShellHost();
        var manager = new GameObject("UIManager").AddComponent<ManagerToast>();
        Toast.ShowToast("hello");
        Assert.Equal(new[] { "hello" }, manager.shown);
        // With the manager's view taking the message, no ToastView was created as a second place
        // to show it.
        Assert.Null(Component.FindObjectOfType<ToastView>());
    }
}

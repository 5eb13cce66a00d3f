/*
 * Checks how Main settles the channel, version label, log switch and user id when the application
 * root is created, and which store page each channel leads to. Start builds a ShellHost with a
 * Main whose settings are filled in before the first frame, runs that frame and hands both back;
 * the caller must dispose the shell. The id, name and page rules are also tested directly through
 * static methods, without a host. The reset test replaces the static clock and must put it back.
 */
using Vexa.Game.Services;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.Shell;

namespace Vexa.Tests.Startup;

/// <summary>The application root's creation steps with build settings other than the shipped ones.</summary>
public sealed class MainIdentityTests
{
    static (ShellHost shell, Main main) Start(EChannelType buildChannel, string version, string? reported, bool isDebug = true)
    {
        Main? main = null;
        // The callback sets the fields while the shell is being built, so they are in place when
        // the frame below runs the creation steps.
        var shell = new ShellHost(_ =>
        {
            main = new GameObject("Main").AddComponent<Main>();
            main.isDebug = isDebug;
            main.channelType = buildChannel;
            main.showVersion = version;
            main.reportedChannel = reported;
        });
        shell.Frames(1);
        return (shell, main!);
    }

    /// <summary>
    /// A reported name replaces the build's channel, and one that is unknown or empty gives None;
    /// only null keeps the build's own. Rows with a report end in a number, those without in the
    /// first letter of the channel's name: HYKB with null gives 1.2.0_H.
    /// </summary>
    [Theory]
    [InlineData(EChannelType.GooglePlay, "1.0.5", "TapTap", EChannelType.TapTap, "1.0.5_6")]
    [InlineData(EChannelType.GooglePlay, "1.0.5", "taptap", EChannelType.None, "1.0.5_12")]
    [InlineData(EChannelType.GooglePlay, "1.0.5", "", EChannelType.None, "1.0.5_12")]
    [InlineData(EChannelType.HYKB, "1.2.0", "DYOffical", EChannelType.DYOffical, "1.2.0_11")]
    [InlineData(EChannelType.HYKB, "1.2.0", null, EChannelType.HYKB, "1.2.0_H")]
    [InlineData(EChannelType.GooglePlay, "1.2.0", null, EChannelType.GooglePlay, "1.2.0_G")]
    [InlineData(EChannelType.None, "1.2.0", null, EChannelType.None, "1.2.0_N")]
    public void TheChannelIsFixedOnceAndTheLabelGetsItsSuffix(EChannelType build, string version, string? reported, EChannelType channel, string label)
    {
        var (shell, main) = Start(build, version, reported);
        using (shell)
        {
            Assert.Equal(channel, main.channelType);
            Assert.Equal(label, main.showVersion);
            // The version without its suffix is kept apart from the label.
            Assert.Equal(version, main.startShowVersion);
        }
    }

    /// <summary>
    /// Case and spaces count, and a name that does not match gives None. AppleStore is a real
    /// channel yet still gives None, so the mapping is not a plain parse of the enum.
    /// </summary>
    [Theory]
    [InlineData("GooglePlay", EChannelType.GooglePlay)]
    [InlineData("HYKB", EChannelType.HYKB)]
    [InlineData("CoolApk", EChannelType.CoolApk)]
    [InlineData("Game4399", EChannelType.Game4399)]
    [InlineData("WDJ", EChannelType.WDJ)]
    [InlineData("TapTap", EChannelType.TapTap)]
    [InlineData("Game7723", EChannelType.Game7723)]
    [InlineData("CCZS", EChannelType.CCZS)]
    [InlineData("TapIO", EChannelType.TapIO)]
    [InlineData("MoMoYu", EChannelType.MoMoYu)]
    [InlineData("DYOffical", EChannelType.DYOffical)]
    [InlineData("AppleStore", EChannelType.None)] // never reported by the platform side
    [InlineData("GooglePlay ", EChannelType.None)]
    [InlineData("hykb", EChannelType.None)]
    public void ReportedNamesMapExactly(string reported, EChannelType channel) =>
        Assert.Equal(channel, ChannelNames.FromReported(reported));

    [Fact]
    public void TheLogSwitchFollowsTheDebugSetting()
    {
        var (shell, main) = Start(EChannelType.GooglePlay, "1.0.0", null, isDebug: false);
        using (shell)
        {
            Assert.True(shell.log.Contains("当前游戏：")); // written before the switch goes off
            // The line from main start is absent because logging is off by then, which fixes the
            // order of the two steps.
            Assert.False(shell.log.Contains("main start"));
            Assert.False(Log.enabled);
        }
    }

    [Fact]
    public void TheUserIdIsTheLocalMillisecondCountFollowedByTheRandomPart()
    {
        // The clock reading is counted as it stands, without a time zone shift, so one day gives
        // 86,400,000 anywhere.
        Assert.Equal(86_400_000L, Main.LocalMillisSinceEpoch(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Local)));
        // A UTC value is treated the same way, and the extra 9999 ticks, just under a millisecond,
        // are dropped.
        Assert.Equal(86_400_123L, Main.LocalMillisSinceEpoch(new DateTime(1970, 1, 2, 0, 0, 0, 123, DateTimeKind.Utc).AddTicks(9999)));
        // The two numbers are joined as text without padding, so the id's length varies: 0 adds
        // one digit, 42 two and 999 three.
        Assert.Equal("17000000000000", Main.MakeUtid(1_700_000_000_000, 0));
        Assert.Equal("1700000000000999", Main.MakeUtid(1_700_000_000_000, 999));
        Assert.Equal("170000000000042", Main.MakeUtid(1_700_000_000_000, 42));
    }

    [Fact]
    public void ResetMakesAndStoresANewIdAndEntriesAreCounted()
    {
        var (shell, main) = Start(EChannelType.GooglePlay, "1.0.0", null);
        using (shell)
        {
            var first = main.utid;
            shell.runtime.MakeCurrent();
            // A fixed seed and a fixed clock make the new id repeatable.
            shell.runtime.random.Reseed(123);
            Vexa.Game.Shell.Utilities.Util.nowOverride = () => new DateTime(2024, 3, 1, 12, 0, 0, 250);
            try { main.ResetUtid(); }
            finally { Vexa.Game.Shell.Utilities.Util.nowOverride = null; }
            Assert.NotEqual(first, main.utid);
            // The leading digits are noon on 1 March 2024 plus 250 ms, counted without a zone
            // shift; one to three random digits follow.
            Assert.Matches(@"^1709294400250\d{1,3}$", main.utid);
            Assert.True(shell.log.Contains("当前毫秒时间戳：****0250"));
            // The log may show only the last four digits of the time, so the full number must not
            // appear in any line.
            Assert.False(shell.log.Contains("1709294400250"));
            Assert.True(shell.log.Contains("utid : " + SecretMask.Mask(main.utid)));
            Assert.Equal(main.utid, PlayerPrefs.GetString("userTimeId"));

            main.SetEnterGameNumber();
            main.SetEnterGameNumber();
            // Two calls give 2, so the count began at 0 and creating Main did not add to it.
            Assert.Equal(2, main.EnterGameNumber);
            Assert.Equal(2, PlayerPrefs.GetInt("EnterGameNumber_u"));
        }
    }

    /// <summary>
    /// Each address is a short mark naming the field it came from. GooglePlay keeps its own page
    /// even with isKB set, while TapTap moves from tap to kb. AppleStore has no field here and gets
    /// the tap page.
    /// </summary>
    [Theory]
    [InlineData(EChannelType.GooglePlay, false, "gp")]
    [InlineData(EChannelType.HYKB, false, "kb")]
    [InlineData(EChannelType.CoolApk, false, "cool")]
    [InlineData(EChannelType.Game4399, false, "4399")]
    [InlineData(EChannelType.TapTap, false, "tap")]
    [InlineData(EChannelType.AppleStore, false, "tap")]
    [InlineData(EChannelType.GooglePlay, true, "gp")]
    [InlineData(EChannelType.TapTap, true, "kb")]
    public void StorePagesFollowTheChannel(EChannelType channel, bool isKB, string page)
    {
        var data = new VexaGameData
        {
            androidUrl = "gp", android_3839_URL = "kb", android_COOL_URL = "cool", android_4399_URL = "4399", android_TAP_URL = "tap",
        };
        Assert.Equal(page, Main.StorePage(data, isKB, channel));
    }
}

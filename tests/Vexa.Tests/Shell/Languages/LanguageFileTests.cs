/*
 * Checks the parser for "key = text" language files and the contents of the shipped files. Parser
 * tests feed lines straight to LanguageFile.Parse, which fills a dictionary given by the caller.
 * File tests go through Load, which reads the asset inside a short-lived game and parses it the
 * same way.
 */
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Shell.Languages;

namespace Vexa.Tests.Shell.Languages;

public class LanguageFileTests
{
    /// <summary>
    /// The first equals sign ends the key, so "expr = 1 + 1 = 2" gives "expr" and "1 + 1 = 2". A
    /// backslash followed by n in the file becomes a line break, and a key without text is kept
    /// with an empty one.
    /// </summary>
    [Theory]
    [InlineData("title = Brain Sprint", "title", "Brain Sprint")]
    [InlineData("  key\t=\t text with spaces  ", "key", "text with spaces")]
    [InlineData("expr = 1 + 1 = 2", "expr", "1 + 1 = 2")]
    [InlineData("tip = first\\nsecond", "tip", "first\nsecond")]
    [InlineData("crlf = line end\r", "crlf", "line end")]
    [InlineData("empty =", "empty", "")]
    public void AKeyLineGivesItsTrimmedKeyAndText(string line, string key, string text)
    {
        var table = new Dictionary<string, string>();
        LanguageFile.Parse(line, table);
        Assert.Equal(new[] { new KeyValuePair<string, string>(key, text) }, table);
    }

    [Fact]
    public void LinesWithoutAnEqualsSignAreIgnoredAndCrLfFilesParse()
    {
        var table = new Dictionary<string, string>();
        // The note and the plain sentence are dropped for the same reason, the missing equals
        // sign.
        LanguageFile.Parse("# note\r\n\r\na = 1\r\nno equals here\r\nb=2=3\r\n", table);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2=3" }, table);
    }

    public static TheoryData<string> Files => new() { "Chinese", "ChineseT", "English" };

    static Dictionary<string, string> Load(string file)
    {
        // The game is disposed on return, but the table is an ordinary dictionary and stays
        // usable.
        using var game = new Vexa.Tests.Core.CoreGame();
        game.runtime.MakeCurrent();
        var asset = Vexa.Engine.Resources.Load<Vexa.Engine.TextAsset>(file);
        Assert.NotNull(asset);
        Assert.Equal(file, asset.name);
        var table = new Dictionary<string, string>();
        LanguageFile.Parse(asset.text, table);
        return table;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryLanguageFileHasEveryKeyTheGameReads(string file)
    {
        var table = Load(file);
        var keys = new List<string>
        {
            "title", "btn_play", "privacy", "userAgreement", "title_level", "statistics", "play_timeup", "progress",
            "result_complete", "result_timeup", "result_right_answers", "result_timeup_tip_1", "result_timeup_tip_2",
            "result_timeup_tip_3", "btn_sunshine", "win", "lose", "draw", "color_red", "color_yellow", "color_blue", "color_green",
            "settings_title", "settings_language", "settings_fullscreen", "settings_color_assist", "settings_color_assist_hint",
            "settings_on", "settings_off",
        };
        // Level and mini-game keys come from the code's own lists, so a new level type or game
        // without texts fails here.
        keys.AddRange(Enum.GetNames<LevelType>().Select(n => "level_target_" + n));
        foreach (var game in MiniGameRegistry.All) keys.AddRange([game.nameKey, game.targetKey]);
        // A missing key yields null, so it fails just like a blank text, and the message names the
        // file and key.
        Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(k)), $"{file}: {k}"));
        // Every screen's keys exist in every language: the files carry the same keys as the English one.
        Assert.Equal(Load("English").Keys.Order(), table.Keys.Order());
        // The number of right answers is put in place of this mark; a translation without it would
        // lose the number.
        Assert.Contains("{0}", table["result_right_answers"]);
    }

    [Theory]
    [InlineData("English", "Brain Sprint")]
    [InlineData("Chinese", "最强脑力")]
    [InlineData("ChineseT", "最強腦力")]
    public void TheTitleIsTheGamesName(string file, string title) => Assert.Equal(title, Load(file)["title"]);
}

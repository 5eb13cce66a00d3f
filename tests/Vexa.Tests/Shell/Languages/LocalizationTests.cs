/*
 * Checks how the game picks, stores and switches its language, how the language controls follow a
 * switch, and how the event manager calls handlers. Most tests build a CoreGame with a given
 * device language, make its runtime current and then use Localization.Instance. Tests about stored
 * choices run two games one after the other on the same folder, so the second finds what the first
 * stored.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Tests.Core;
using Vexa.Game.Shell.Languages;

namespace Vexa.Tests.Shell.Languages;

public class LocalizationTests
{
    /// <summary>
    /// Makes this game current before the singleton is read; with two games in one test, the
    /// argument decides whose language is meant.
    /// </summary>
    static Localization L(CoreGame game) { game.runtime.MakeCurrent(); return Localization.Instance; }

    /// <summary>
    /// Simplified and plain Chinese share the value "Chinese", Traditional keeps its own, and a
    /// device language without texts, such as French, gives English.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "Chinese", "最强脑力")]
    [InlineData("Chinese", "Chinese", "最强脑力")]
    [InlineData("ChineseTraditional", "ChineseTraditional", "最強腦力")]
    [InlineData("French", "English", "Brain Sprint")]
    public void TheFirstStartFollowsTheDeviceLanguageAndStoresTheChoice(string device, string stored, string title)
    {
        using var game = new CoreGame(language: device);
        Assert.Equal(stored, game.StoredString("systemLanguage"));
        Assert.Equal(stored, L(game).curLanguage.ToString());
        Assert.Equal(title, L(game).GetString("title"));
    }

    [Fact]
    public void AStoredChoiceWinsOverTheDeviceLanguage()
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same folder.
            using (var first = new CoreGame(dir, language: "English"))
            {
                L(first).UpdateSystemLanguage(SystemLanguage.ChineseTraditional);
                first.host.RunFrames(1);
            }
            // The device language is English in both runs, so Traditional Chinese can only come
            // from the stored choice.
            using var second = new CoreGame(dir, language: "English");
            Assert.Equal(SystemLanguage.ChineseTraditional, L(second).curLanguage);
            Assert.Equal("時間到！", L(second).GetString("play_timeup"));
        }
        finally { TempFolder.Delete(dir); }
    }

    /// <summary>
    /// "Japanese" and "Korean" are known languages without a text file, and "garbage" is no
    /// language at all. In each case the device language decides, as on a first start: German, for
    /// instance, leads to English.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "ChineseSimplified", SystemLanguage.Chinese, "最强脑力")]
    [InlineData("Korean", "German", SystemLanguage.English, "Brain Sprint")]
    [InlineData("garbage", "ChineseTraditional", SystemLanguage.ChineseTraditional, "最強腦力")]
    public void AStoredLanguageWithoutTextsFallsBackToTheDeviceChoice(string stored, string device, SystemLanguage expected, string title)
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            using (var first = new CoreGame(dir, language: device))
            {
                first.runtime.MakeCurrent();
                // Written straight to the preferences, since the value has to be one that the next
                // start cannot use.
                PlayerPrefs.SetString("systemLanguage", stored);
                first.host.RunFrames(1);
            }
            using var second = new CoreGame(dir, language: device);
            Assert.Equal(expected, L(second).curLanguage);
            Assert.Equal(title, L(second).GetString("title"));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void ALanguageWithoutAFileBecomesCurrentButKeepsThePreviousTexts()
    {
        using var game = new CoreGame(language: "English");
        var loc = L(game);
        loc.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal(SystemLanguage.Japanese, loc.curLanguage);
        // Japanese has no file name, so nothing is loaded and the English table stays in use until
        // a language with a file is chosen.
        Assert.Equal("Brain Sprint", loc.GetString("title"));
        loc.SetLanguage(SystemLanguage.Chinese);
        Assert.Equal("最强脑力", loc.GetString("title"));
    }

    [Fact]
    public void SettingTheCurrentLanguageReloadsNothing()
    {
        using var game = new CoreGame(language: "English");
        var loc = L(game);
        // The altered entry serves as a marker: loading the file again would bring back "Brain
        // Sprint".
        loc.curLanguageDic["title"] = "changed";
        loc.SetLanguage(SystemLanguage.English);
        Assert.Equal("changed", loc.GetString("title"));
    }

    [Fact]
    public void LookupsOfMissingKeysAndFormats()
    {
        using var game = new CoreGame(language: "English");
        var loc = L(game);
        Assert.Equal("", loc.GetString("no_such_key"));
        Assert.Equal("Right answers: 12", loc.GetFormatString("result_right_answers", 12));
        // Text that is no key is used as the format itself, so "left {0}" with 3 gives "left 3".
        Assert.Equal("left 3", loc.GetFormatString("left {0}", 3));
        Assert.Equal("Level {0}", loc.GetFormatString("Level {0}"));
        // A broken format comes back unchanged instead of throwing.
        Assert.Equal("bad {x}", loc.GetFormatString("bad {x}", 1));
        Assert.Contains("\n", loc.GetString("result_timeup_tip_3"));
    }

    /// <summary>
    /// An empty file name means that no texts exist, although Japanese and Korean still have a name
    /// to show. French has neither, so dots are shown.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "Chinese", "简体中文")]
    [InlineData(SystemLanguage.English, "English", "English")]
    [InlineData(SystemLanguage.ChineseTraditional, "ChineseT", "繁體中文")]
    [InlineData(SystemLanguage.Japanese, "", "日本語")]
    [InlineData(SystemLanguage.Korean, "", "한국어")]
    [InlineData(SystemLanguage.French, "", "......")]
    public void LanguageFileAndShownNames(SystemLanguage sl, string file, string shown)
    {
        Assert.Equal(file, Localization.GetLanguageFileName(sl));
        Assert.Equal(shown, Localization.GetLanguageShowName(sl));
    }
}

public class LanguageButtonTests
{
    /// <summary>
    /// Builds the button with its label and mark as children. The fields are filled right after the
    /// component is added, and the caller runs a frame before it looks at the result.
    /// </summary>
    static (LanguageBtn btn, Image mark) MakeButton(GameObject parent, SystemLanguage language)
    {
        var go = new GameObject(language.ToString(), parent);
        var btn = go.AddComponent<Button>();
        var label = new GameObject("Text", go).AddComponent<Text>();
        var mark = new GameObject("Mark", go).AddComponent<Image>();
        var lb = go.AddComponent<LanguageBtn>();
        lb.languageBtn = btn;
        lb.languageText = label;
        lb.selectImage = mark;
        lb.curSystemLanguage = language;
        return (lb, mark);
    }

    [Fact]
    public void TheMarkMovesToTheButtonsThatAreNotCurrent()
    {
        using var game = new CoreGame(language: "English");
        game.runtime.MakeCurrent();
        var panel = new GameObject("Languages");
        var (zh, zhMark) = MakeButton(panel, SystemLanguage.Chinese);
        var (en, enMark) = MakeButton(panel, SystemLanguage.English);
        game.host.RunFrames(1);
        Assert.Equal("简体中文", zh.languageText!.text);
        // The mark is on for languages that can be switched to, so with English current the
        // Chinese button carries it and the English one does not.
        Assert.Equal((true, false), (zhMark.enabled, enMark.enabled));

        zh.languageBtn!.onClick.Invoke();
        Assert.Equal((false, true), (zhMark.enabled, enMark.enabled));
        Assert.Equal("Chinese", game.StoredString("systemLanguage"));
        Assert.Equal("最强脑力", Localization.Instance.GetString("title"));

        // A disabled button no longer hears about changes.
        en.gameObject.SetActive(false);
        // Invoking the click still switches the language to English, and the Chinese mark comes
        // on. The inactive button misses the change and keeps its old mark, so both end up on.
        en.languageBtn!.onClick.Invoke();
        Assert.Equal((true, true), (zhMark.enabled, enMark.enabled));
    }

    [Fact]
    public void TheCyclingButtonSwitchesAtOnceOnlyWhenAskedTo()
    {
        using var game = new CoreGame(language: "English");
        game.runtime.MakeCurrent();
        var go = new GameObject("Cycle");
        var label = new GameObject("Text", go).AddComponent<Text>();
        var panel = go.AddComponent<ChangeLanguagePanel>();
        panel.languageNameText = label;
        // The order of this list gives the index: English is current, so the panel starts at 1.
        panel.languageList = new List<SystemLanguage> { SystemLanguage.Chinese, SystemLanguage.English, SystemLanguage.ChineseTraditional };
        var raised = 0;
        panel.languageChangeEvent = () => raised++;
        game.host.RunFrames(1);
        Assert.Equal(1, panel.curLanguageIndex);
        Assert.Equal("English", label.text);

        // While changeNow is false, a press moves only the index, from 1 to 2. Language and label
        // wait, and UpdateLanguageName then shows the pending choice without raising the event.
        panel.OnLanguageBtnPress();
        Assert.Equal(2, panel.curLanguageIndex);
        Assert.Equal(SystemLanguage.English, Localization.Instance.curLanguage);
        Assert.Equal("English", label.text);
        panel.UpdateLanguageName();
        Assert.Equal("繁體中文", label.text);
        Assert.Equal(0, raised);

        panel.changeNow = true;
        // From the last index, 2, the press wraps to 0. With changeNow set, it also applies and
        // stores the language, updates the label and raises the event once.
        panel.OnLanguageBtnPress();
        Assert.Equal(0, panel.curLanguageIndex);
        Assert.Equal(SystemLanguage.Chinese, Localization.Instance.curLanguage);
        Assert.Equal("简体中文", label.text);
        Assert.Equal("Chinese", game.StoredString("systemLanguage"));
        Assert.Equal(1, raised);
    }
}

public class EventManagerTests
{
    [Fact]
    public void HandlersRunInOrderAndUnRegisterRemovesOneRegistration()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var events = EventManager.Instance;
        var seen = new List<string>();
        void A(object? s, Event e) => seen.Add("A " + e.type + " " + e.eventArgs.args.Length);
        void B(object? s, Event e) => seen.Add("B " + s);
        events.Register("ping", A);
        events.Register("ping", B);
        // A second registration of the same handler is kept, so A runs twice, before and after B.
        events.Register("ping", A);
        events.PushEvent("ping", "me", new object[] { 1, 2 });
        Assert.Equal(new[] { "A ping 2", "B me", "A ping 2" }, seen);

        seen.Clear();
        events.UnRegister("ping", A);
        events.PushEvent("ping", null, null);
        // One registration of A is gone and the earlier one remains, as A still runs before B.
        // Null arguments reach the handler as an empty array, and a null sender adds no text after
        // "B ".
        Assert.Equal(new[] { "A ping 0", "B " }, seen);

        seen.Clear();
        events.PushEvent("nobody", null, null);
        // Drops the registrations, so the next "ping" finds no handler, just as "nobody" found
        // none.
        events.Release();
        events.PushEvent("ping", null, null);
        Assert.Empty(seen);
    }
}

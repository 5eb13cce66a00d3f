using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>A settings file that exists but cannot be read: the player is told once that progress is not saved, and the file is left alone.</summary>
public sealed class UnreadableSettingsTests
{
    static MessageBoxUI BoxOf(GameSession s) { s.runtime.MakeCurrent(); return UIManager.Instance.messageBoxUI!; }

    [Theory]
    [InlineData("English", "The settings file could not be read:", "OK")]
    [InlineData("ChineseSimplified", "设置文件无法读取，进度无法保存：", "好的")]
    [InlineData("ChineseTraditional", "設定檔無法讀取，進度無法儲存：", "好的")]
    public void ThePlayerIsToldOnceWhereTheFileIsAndItIsLeftAlone(string language, string firstLine, string button)
    {
        var dir = TempFolder.NewPath("e2e");
        // A folder where the file should be is unreadable to every user, root included.
        var settings = Path.Combine(dir, "settings.json");
        Directory.CreateDirectory(settings);
        try
        {
            using (var s = new GameSession(dir, language: language).ToMainMenu())
            {
                var box = BoxOf(s);
                Assert.True(box.IsShow());
                var lines = box.contentText!.text.Split('\n');
                Assert.Equal(firstLine, lines[0]);
                Assert.Equal(settings, lines[1]);
                Assert.Equal(button, box.okText!.text);
                Assert.False(box.cancelButton!.gameObject.activeInHierarchy);

                s.Click(StartupFlowTests.PathOf(box.okButton!.gameObject));
                s.host.RunSeconds(0.5f);
                Assert.False(box.IsShow());
                s.Click(GameSession.MainMenu + "/PlayBtn");
                s.host.RunSeconds(0.5f);
                Assert.True(s.IsActive("Canvas/LevelUI/Root"));
                s.Click("Canvas/LevelUI/Root/BackBtn");
                s.host.RunSeconds(0.5f);
                Assert.False(box.IsShow()); // once a run
                Assert.NotEqual("", s.StoredString("userTimeId")); // the run plays on in memory
            }
            Assert.Empty(Directory.GetFileSystemEntries(settings));
            Assert.Empty(Directory.GetFiles(dir, "settings.json*"));
            Assert.Contains($"Settings file {settings} could not be read", File.ReadAllText(Path.Combine(dir, "logs", "game.log")));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void AReadableFileShowsNoBox()
    {
        using var s = new GameSession(language: "English").ToMainMenu();
        s.host.RunSeconds(0.5f);
        Assert.False(BoxOf(s).IsShow());
    }
}

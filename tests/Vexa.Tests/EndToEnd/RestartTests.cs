/*
 * Starts the game several times on one temporary folder, disposing each session before the next,
 * to check that the sound switch and the language are read back from what the earlier session
 * stored. The folder is deleted at the end even when an assertion fails.
 */
using Vexa.Engine.UI;

namespace Vexa.Tests.EndToEnd;

/// <summary>Switches the player makes that must hold across restarts.</summary>
public sealed class RestartTests
{
    const string SoundBtn = GameSession.MainMenu + "/IconRow/SoundBtn";

    [Fact]
    public void TheSoundSwitchHoldsAcrossRestarts()
    {
        var dir = TempFolder.NewPath("e2e");
        try
        {
            using (var s = new GameSession(dir).ToMainMenu())
            {
                // Turns the sound off. The click on PlayBtn after it would otherwise add Audio_btn
                // to the played list.
                s.Click(SoundBtn);
                s.Click(GameSession.MainMenu + "/PlayBtn");
                Assert.DoesNotContain("Audio_btn", s.played);
            }
            using (var s = new GameSession(dir).ToMainMenu())
            {
                Assert.True(s.host.Find(SoundBtn + "/SoundClose")!.GetComponent<Image>()!.enabled);
                s.Click(GameSession.MainMenu + "/PlayBtn");
                Assert.DoesNotContain("Audio_btn", s.played); // still off
                // The sound button is on the main menu, so the level select is left first and
                // given half a second to go.
                s.Click("Canvas/LevelUI/Root/BackBtn");
                s.host.RunSeconds(0.5f);
                s.Click(SoundBtn);
                Assert.Contains("Audio_btn", s.played);
            }
            using (var s = new GameSession(dir).ToMainMenu())
            {
                Assert.True(s.host.Find(SoundBtn + "/SoundOpen")!.GetComponent<Image>()!.enabled);
                s.Click(GameSession.MainMenu + "/PlayBtn");
                // Compares the whole list: one click in this session gives exactly one sound.
                Assert.Equal(["Audio_btn"], s.played);
            }
        }
        finally { TempFolder.Delete(dir); }
    }

    [Theory]
    [InlineData("English", "Brain Sprint")]
    [InlineData("ChineseSimplified", "最强脑力")]
    [InlineData("ChineseTraditional", "最強腦力")]
    public void TheChosenLanguageIsKeptOnTheNextStart(string language, string title)
    {
        var dir = TempFolder.NewPath("e2e");
        try
        {
            using (var s = new GameSession(dir, language: language).ToMainMenu())
                Assert.Equal(title, s.TextOf(GameSession.MainMenu + "/TitleBlock/TitleText"));
            // Asks for French, which matches none of the expected titles, so the test passes only
            // if the stored language wins over the one given here.
            using var again = new GameSession(dir, language: "French").ToMainMenu();
            Assert.Equal(title, again.TextOf(GameSession.MainMenu + "/TitleBlock/TitleText"));
        }
        finally { TempFolder.Delete(dir); }
    }
}

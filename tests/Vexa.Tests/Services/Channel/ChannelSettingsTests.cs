/*
 * Checks the settings that ship with the build, so a bad edit to them fails here before it reaches
 * a player. The first two tests load the HYKB and link settings through a session's resources,
 * without going to the main menu. The last one feeds short texts straight to the build settings
 * parser.
 */
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services.Channel;

/// <summary>The build's settings files of the store channel services.</summary>
public sealed class ChannelSettingsTests
{
    [Fact]
    public void TheHykbSettingsListTheEightTitlesHykbCarriesAndAUsableToken()
    {
        using var s = new GameSession();
        s.runtime.MakeCurrent();
        var settings = HYKBManagerSettings.Load();
        EGameType[] listed = [EGameType.Title07, EGameType.Title10, EGameType.Title11, EGameType.Title12, EGameType.Title13, EGameType.Title15, EGameType.Title16, EGameType.Title17];
        // The keys are sorted before comparison, so the expected titles must be listed in
        // ascending enum order.
        Assert.Equal(listed, settings.hykbGameIds.Keys.Order());
        // Covers the whole enum: a listed title needs an id of digits, and any other title must
        // give an empty string.
        foreach (var type in Enum.GetValues<EGameType>())
            Assert.Matches(listed.Contains(type) ? "^[0-9]+$" : "^$", HYKBManager.GetHYKBGameId(type));
        Assert.Matches("^[A-Za-z0-9]{16}$", settings.updateServiceKey);
        // The request token is built from the game id, the service key and the time, so the format
        // needs a place for all three.
        foreach (var part in new[] { "{0}", "{1}", "{2}" }) Assert.Contains(part, settings.updateTokenFormat);
        Assert.Equal("", settings.checkUpdateUrl);
    }

    [Fact]
    public void TheLinkSettingsHaveTheTitlesThatHaveHykbPagesAndAgeNotices()
    {
        using var s = new GameSession();
        s.runtime.MakeCurrent();
        var links = LinkSettings.Load();
        Assert.Equal([EGameType.Title16, EGameType.Title17], links.hykbGameUrls.Keys.Order());
        Assert.Equal([EGameType.Title16, EGameType.Title17], links.hykbForumUrls.Keys.Order());
        Assert.Equal([EGameType.Title03, EGameType.Title21], links.ageTipUrls.Keys.Order());
        Assert.Equal("", HYKBManager.GetHYKBGameUrl(EGameType.Title05));
        // Rules out a pass that rests on fallback values after a failed load.
        Assert.False(s.Logged("are missing; using defaults"));
    }

    [Theory]
    [InlineData("""{ "channelType": "HYKB", "curVersion": 7 }""", true)]
    [InlineData("{ // the studio's comment\n \"channelType\": \"HYKB\", \"curVersion\": 7 }", true)]
    [InlineData("""{ "channelType": 3, "curVersion": 7 }""", false)] // a member by number is a typo, not a choice
    [InlineData("""{ "channelType": "NoSuchChannel" }""", false)]
    [InlineData("null", false)]
    public void BuildSettingsAreReadByMemberNameWithCommentsAllowed(string text, bool readable)
    {
        if (!readable)
        {
            // Accepts JsonException or a type derived from it. The text "null" must throw as well,
            // so callers do not get a null settings object.
            Assert.ThrowsAny<System.Text.Json.JsonException>(() => MainSettings.Parse(text));
            return;
        }
        var settings = MainSettings.Parse(text);
        Assert.Equal((EChannelType.HYKB, 7), (settings.channelType, settings.curVersion));
    }
}

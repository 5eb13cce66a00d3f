/*
 * Runs the login and anti-addiction adapters inside full game sessions and judges them by the
 * stored player id, the log, the message box and the quit request. Answers reach the HYKB adapter
 * in two ways: straight through its listener, or from the desktop's local check on the HYKB
 * channel. Service settings are changed before ToMainMenu when the start itself must read them, or
 * before a direct InitSDK call. The last test compares which adapters become active on which
 * channel.
 */
using System.Text.RegularExpressions;
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Services.Tap;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services.Channel;

/// <summary>The stores' login and anti-addiction adapters in the real game: HYKB's answers, the desktop's local
/// HYKB check, TapTap's start, and which channel starts which.</summary>
public sealed class AntiAddictionTests
{
    const string MessageBox = "Canvas/MessageBoxUI/Root";

    /// <summary>
    /// Notes the start arguments and leaves the listener uncalled, so no login answer follows and
    /// the test sees the start alone.
    /// </summary>
    sealed class RecordingService : IHykbAntiAddiction
    {
        public readonly List<(string gameId, int orientation)> starts = new();
        public void Init(string gameId, int orientation, HykbSDK.UnionFcmListenerProxy listener) => starts.Add((gameId, orientation));
    }

    /// <summary>
    /// The session's runtime is made current before the lookup, so that later static Instance reads
    /// in the same test refer to this session too.
    /// </summary>
    static HykbSDK AdapterOf(GameSession s)
    {
        s.runtime.MakeCurrent();
        return s.host.Find("SDKManagerV2/HykbSDK")!.GetComponent<HykbSDK>()!;
    }

    /// <summary>The shipped service settings, to change before the game scene is built.</summary>
    static SDKDataV2 ServiceSettings(GameSession s) => s.runtime.resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!;

    static MessageBoxUI Box(GameSession s)
    {
        s.runtime.MakeCurrent();
        return UIManager.Instance.messageBoxUI!;
    }

    /// <summary>
    /// User is a success with a player record, NoUser a success carrying null, and Failure an error
    /// code with a message.
    /// </summary>
    public enum Answer { User, NoUser, Failure }

    /// <summary>
    /// A success with a record keeps the id, and a null record leaves it empty without refusing
    /// anyone. Of the failure codes tried, 2003 and 2005 open the refusal box, while 2004 and 2006
    /// are logged and the game carries on.
    /// </summary>
    [Theory]
    [InlineData(Answer.User, 0, true, false)]
    [InlineData(Answer.NoUser, 0, false, false)]
    [InlineData(Answer.Failure, 2003, false, true)]
    [InlineData(Answer.Failure, 2005, false, true)]
    [InlineData(Answer.Failure, 2004, false, false)]
    [InlineData(Answer.Failure, 2006, false, false)]
    public void TheAdapterKeepsThePlayersIdOrRefusesThePlayerOnlyFor2003And2005(Answer answer, int code, bool keepsId, bool refuses)
    {
        using var s = new GameSession().ToMainMenu();
        // The listener is called directly, so the outcome depends on the adapter's handling and
        // not on any service.
        var listener = new HykbSDK.UnionFcmListenerProxy(AdapterOf(s));
        switch (answer)
        {
            case Answer.User: listener.OnSucceed(new HykbUser("kb-1234", "Ann", 1, "secret-access-token")); break;
            case Answer.NoUser: listener.OnSucceed(null); break;
            case Answer.Failure: listener.OnFailed(code, "not allowed"); break;
        }

        Assert.Equal(keepsId ? "kb-1234" : "", AdapterOf(s).kbUserId);
        // The masked form keeps the last four characters: "kb-1234" is logged as "****1234".
        // Neither the full id nor the access token may appear in any log line.
        Assert.Equal(keepsId, s.Logged("kb user Id : ****1234"));
        Assert.Equal(keepsId, s.Logged("OnSucceed-------------------****1234"));
        Assert.DoesNotContain(s.runtime.log.lines, l => l.text.Contains("secret-access-token") || l.text.Contains("kb-1234"));
        Assert.Equal(answer == Answer.Failure, s.Logged($"OnFailed------------------code-{code}   message not allowed"));
        Assert.Equal(refuses, s.Logged("do exit game"));
        Assert.Equal(refuses, s.IsActive(MessageBox));
        if (!refuses) return;

        var box = Box(s);
        Assert.Equal("\n\n防沉迷认证失败\n无法进入游戏\n\n", box.contentText!.text);
        Assert.Equal("确定", box.okText!.text);
        // With the cancel button hidden, the refusal leaves the player no way to dismiss the box
        // and keep playing.
        Assert.False(box.cancelButton!.gameObject.activeSelf);
        // A second of game time passes first, which proves that the refusal does not quit by
        // itself.
        s.host.RunSeconds(1);
        Assert.False(s.host.quitRequested); // only the button ends the game
        s.Click(MessageBox + "/Card/Buttons/OkBtn");
        Assert.True(s.Logged("do exit game do application quit ----------"));
        Assert.True(s.host.quitRequested);
    }

    [Fact]
    public void TheServiceStartsWithTheBuildsGameIdAndOrientation()
    {
        using var s = new GameSession().ToMainMenu();
        var adapter = AdapterOf(s);
        var service = new RecordingService();
        // The recorder and both settings are in place before InitSDK, which passes the id and
        // orientation on when it is called.
        adapter.service = service;
        var settings = ServiceSettings(s);
        settings.hykbGameId = "240158";
        settings.appOri = 1;
        adapter.InitSDK();
        Assert.True(s.Logged("INIT FCM SDK-------------------"));
        Assert.Equal([("240158", 1)], service.starts);
    }

    [Fact]
    public void OnTheHykbChannelTheLocalCheckLetsThePlayerInWithTheSameIdEveryLaunch()
    {
        // Both launches share this folder, since the id has to survive from one session to the
        // next.
        var dir = TempFolder.NewPath("e2e");
        try
        {
            string id;
            // The block disposes the first session before the second opens the same folder.
            using (var first = new GameSession(dir, channel: "HYKB", agreed: true).ToMainMenu())
            {
                id = AdapterOf(first).kbUserId;
                first.runtime.MakeCurrent();
                // The expected id is computed from the install's utid, so it is tied to stored
                // data and not to the launch.
                Assert.Equal(LocalHykbAntiAddiction.LocalUserId(Vexa.Game.Shell.Startup.Main.Instance.utid), id);
                Assert.Matches("^kb[0-9a-f]{16}$", id);
                Assert.True(first.Logged("kb user Id : " + SecretMask.Mask(id)));
                Assert.DoesNotContain(first.runtime.log.lines, l => l.text.Contains(id));
                // The local check hands out a 32-digit token with the record; it never reaches the log (the
                // data folder's name has 32 such digits of its own).
                Assert.DoesNotContain(first.runtime.log.lines, l => !l.text.StartsWith("Data folder:", StringComparison.Ordinal) && Regex.IsMatch(l.text, "[0-9a-f]{32}"));
                Assert.False(first.IsActive(MessageBox));
            }
            // Declared inside the try, this session is disposed before the finally block deletes
            // its folder. It is given an explicit seed, and the id must still match.
            using var second = new GameSession(dir, channel: "HYKB", seed: 5, agreed: true).ToMainMenu();
            Assert.Equal(id, AdapterOf(second).kbUserId);
        }
        finally { TempFolder.Delete(dir); }
    }

    [Theory]
    [InlineData(2005, true)]
    [InlineData(2003, true)]
    [InlineData(2004, false)]
    public void ABuildWhoseLocalCheckAnswersAFailureCodeShowsTheRefusalForTheRefusingCodes(int code, bool refused)
    {
        using var s = new GameSession(channel: "HYKB", agreed: true);
        // The code has to be set before ToMainMenu, because the local check gives its answer while
        // the game starts. With 2004, for example, the failure is logged but no box opens.
        ServiceSettings(s).hykbAnswerCode = code;
        s.ToMainMenu();
        Assert.Equal("", AdapterOf(s).kbUserId);
        Assert.True(s.Logged($"OnFailed------------------code-{code}   message the desktop check answers {code}"));
        Assert.Equal(refused, s.IsActive(MessageBox));
        if (!refused) return;
        s.host.PressKey(KeyCode.Escape); // the box's only button
        Assert.True(s.host.quitRequested);
    }

    /// <summary>
    /// A null channel stands for the default build, where neither store's services start. Game4399
    /// shows that naming another store does not start them either.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("HYKB", true, false)]
    [InlineData("TapTap", false, true)]
    [InlineData("Game4399", false, false)]
    public void EachStoresServicesStartOnlyOnItsChannel(string? channel, bool hykb, bool tapTap)
    {
        using var s = new GameSession(channel: channel, agreed: true);
        // The client id is configured in all four cases, so an empty clientId off TapTap shows
        // that the adapter did not run, not that the setting was missing.
        ServiceSettings(s).tapClientId = "tap-client-7";
        s.ToMainMenu();
        s.runtime.MakeCurrent();
        var sdk = SDKManagerV2.Instance;
        Assert.Equal(hykb, sdk.HYKB);
        Assert.Equal(tapTap, sdk.TapTap);
        Assert.Equal(hykb, s.Logged("INIT FCM SDK-------------------"));
        Assert.Equal(hykb, s.IsActive("SDKManagerV2/HykbSDK"));

        var tap = s.host.Find("SDKManagerV2/TapSDK")!.GetComponent<TapSDK>()!;
        Assert.Same(tap.tapFcm, sdk.tapFcmSDK);
        Assert.Equal(tapTap, s.IsActive("SDKManagerV2/TapSDK/TapFcm"));
        Assert.Equal(tapTap ? "tap-client-7" : "", tap.clientId);
        var lines = s.runtime.log.lines.Select(l => l.text).Where(t => t.StartsWith("Init Tap", StringComparison.Ordinal) || t.StartsWith("cid: ", StringComparison.Ordinal)).ToList();
        // The full list is compared, so the three lines must come once and in this order on
        // TapTap, and none may appear on the other channels.
        Assert.Equal(tapTap ? ["Init Tap --------------1", "cid: tap-client-7  使用Tap快速认证:True", "Init Tap --------------2"] : [], lines);
        Assert.Equal(tapTap, tap.tapFcm!.tapLogin);
        Assert.Equal("", tap.characterId); // no TapTap sign-in on the desktop
    }
}

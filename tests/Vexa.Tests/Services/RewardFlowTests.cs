/*
 * Checks how a request for a reward is answered: by a video from one of the ad networks, or by a
 * thank-you letter that grants the reward at once. Each test builds its own Rig, which plugs fake
 * networks into the game's SDK manager and lets them write to one shared call list, so order
 * across networks can be asserted. Request drives one full round and names the answer, while the
 * rewards counter shows how often the callback ran. Tests set switches on the manager before they
 * ask, because the choice of network and letter depends on them.
 */
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Tests.Shell.UI;

namespace Vexa.Tests.Services;

public class RewardFlowTests
{
    const string Letter = "Canvas/ThanksUI/Root";
    const string GetReward = Letter + "/Card/Buttons/GetRewardBtn";

    /// <summary>
    /// Owns the game, so each test holds it in a using declaration; disposing the rig disposes the
    /// game with it.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly DialogsGame g = new();
        public readonly List<string> calls = new();
        public readonly FakeAdNetwork admob, topOn, tapAdn;
        public int rewards;

        public Rig()
        {
            admob = Network("AdMob");
            topOn = Network("TopOn");
            tapAdn = Network("TapADN");
            sdk.admobSDK = admob;
            sdk.topOnSDK = topOn;
            sdk.tapAdnSDK = tapAdn;
            // With this switch on and the others untouched, the plain requests go to TopOn, which
            // is why some tests act on topOn directly.
            sdk.TopOn = true;
        }

        FakeAdNetwork Network(string label)
        {
            var n = new GameObject(label).AddComponent<FakeAdNetwork>();
            n.label = label;
            // The same list instance goes to each network, so entries from different networks keep
            // their true order.
            n.calls = calls;
            return n;
        }

        public SDKManagerV2 sdk => g.sdk;

        /// <summary>One rewarded request: "ad" when a network showed a video (earned when <paramref name="earn"/>), "letter" when the letter answered (and was accepted).</summary>
        public string Request(bool earn = true, bool notUseThanks = false)
        {
            // Cleared first, so a show entry found below belongs to this request and not to an
            // earlier one.
            calls.Clear();
            sdk.ShowRewardVideo(() => rewards++, notUseThanks);
            g.Frames(1);
            // The letter is looked for first: when it is open, the click both takes the reward and
            // closes it, and no network is asked to earn anything.
            if (g.host.IsActive(Letter))
            {
                g.host.Click(GetReward);
                Assert.False(g.host.IsActive(Letter));
                return "letter";
            }
            var shower = calls.Find(c => c.EndsWith(" show video", StringComparison.Ordinal));
            if (shower == null) return "none";
            // The label at the start of the entry picks the fake that showed the video. Only that
            // one reports the reward; with earn false the video counts as shown but unpaid.
            if (earn) (shower.StartsWith("AdMob", StringComparison.Ordinal) ? admob : shower.StartsWith("TopOn", StringComparison.Ordinal) ? topOn : tapAdn).EarnReward();
            return "ad";
        }

        public void Dispose() => g.Dispose();
    }

    [Fact]
    public void TwoEarnedRewardsThenTheLetterAndAgain()
    {
        using var r = new Rig();
        var seen = new List<string>();
        for (int i = 0; i < 6; i++) seen.Add(r.Request());
        // With a threshold of 2, two earned videos bring the count to 2, the third request becomes
        // a letter and the count returns to 0. Six requests make two such rounds, hence two reset
        // lines in the log.
        Assert.Equal(new[] { "ad", "ad", "letter", "ad", "ad", "letter" }, seen);
        Assert.Equal(6, r.rewards);
        Assert.Equal(0, r.sdk.CurShowAdCount);
        Assert.Equal(2, r.g.Lines("reset curShowAdCount : 0  thankShowAdCount : 2", LogLevel.Info));
    }

    [Fact]
    public void RequestsWithoutAnEarnedRewardDoNotCountTowardsTheLetter()
    {
        using var r = new Rig();
        Assert.Equal("ad", r.Request(earn: false));
        Assert.Equal("ad", r.Request());
        Assert.Equal("ad", r.Request(earn: false));
        Assert.Equal("ad", r.Request());
        Assert.Equal(2, r.rewards);
        // Four videos were shown but only two were earned, so the count reaches 2 just before this
        // fifth request. The letter adds the third reward.
        Assert.Equal("letter", r.Request());
        Assert.Equal(3, r.rewards);
    }

    [Theory]
    // thankShowAdCount 0: every request is a letter.
    [InlineData(true, 0, false, "letter letter letter", 0)]
    // Letter off: never a letter, the count still grows.
    [InlineData(false, 2, false, "ad ad ad ad", 4)]
    // notUseThanks: never a letter and the count is not reset.
    [InlineData(true, 2, true, "ad ad ad ad", 4)]
    public void TheLetterSwitchesAndTheThreshold(bool useThanks, int threshold, bool notUseThanks, string expected, int count)
    {
        using var r = new Rig();
        r.sdk.useThanks = useThanks;
        r.sdk.thankShowAdCount = threshold;
        var seen = new List<string>();
        // The expected text also sets the number of requests, one for each word: "ad ad ad ad"
        // asks four times, so the count ends at 4, past the threshold of 2.
        foreach (var _ in expected.Split(' ')) seen.Add(r.Request(notUseThanks: notUseThanks));
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(count, r.sdk.CurShowAdCount);
        Assert.Equal(seen.Count, r.rewards);
    }

    [Fact]
    public void ARewardReportedTwiceForOneVideoIsGrantedAndCountedOnce()
    {
        using var r = new Rig();
        Assert.Equal("ad", r.Request());
        // No new video was shown since the first report, so this second one must change neither
        // the rewards nor the count.
        r.topOn.EarnReward();
        Assert.Equal(1, r.rewards);
        Assert.Equal(1, r.sdk.CurShowAdCount);
    }

    [Fact]
    public void TheLetterGrantsItsRewardOnceAndItDoesNotCount()
    {
        using var r = new Rig();
        // A threshold of 0 is met by a count of 0, so the first request already opens the letter.
        r.sdk.thankShowAdCount = 0;
        r.sdk.ShowRewardVideo(() => r.rewards++, false);
        r.g.Frames(1);
        var letter = r.g.ui.thanksUI!;
        Assert.False(r.g.host.IsActive(Letter + "/Card/Buttons/QQBtn"));
        Assert.False(r.g.host.IsActive(Letter + "/Card/Buttons/GameInfoBtn"));
        r.g.host.Click(GetReward);
        // The click has closed the letter, so the handler is called directly to stand for a second
        // press that arrives late.
        letter.OnGetRewardBtnClick();
        Assert.Equal(1, r.rewards);
        Assert.Equal(0, r.sdk.CurShowAdCount);
    }

    [Fact]
    public void WithoutAConnectedNetworkTheLetterAnswersElseNothingHappens()
    {
        using var r = new Rig();
        r.topOn.connected = false;
        // The count is still 0 here, so it is the lost connection and not the threshold that
        // brings the letter.
        Assert.Equal("letter", r.Request());
        Assert.Equal(1, r.rewards);
        // With the letter refused by the caller and no connected network, the request ends without
        // a reward, and the callback is not run.
        Assert.Equal("none", r.Request(notUseThanks: true));
        r.sdk.TopOn = false;
        r.sdk.useThanks = false;
        Assert.Equal("none", r.Request());
        Assert.Equal(1, r.rewards);
    }

    [Theory]
    [InlineData(true, true, true, "AdMob")]
    [InlineData(false, true, true, "TopOn")]
    [InlineData(false, false, true, "TapADN")]
    public void TheFirstSwitchedOnNetworkServesEverythingWithoutFallback(bool admob, bool topOn, bool tapAdn, string used)
    {
        using var r = new Rig();
        r.sdk.Admob = admob;
        r.sdk.TopOn = topOn;
        r.sdk.tapAdn = tapAdn;
        // A ready video would not be loaded again, so readiness is taken away to make the load
        // calls visible. The show call still goes to the chosen network, not to another one.
        r.admob.rewardReady = r.topOn.rewardReady = r.tapAdn.rewardReady = false;
        r.sdk.LoadInterAd();
        r.sdk.LoadRewardVideo();
        r.sdk.ShowInterAd();
        r.sdk.ShowRewardVideo(() => r.rewards++, true);
        var expected = new List<string> { used + " load inter", used + " load video" };
        // For TapADN, ShowInterAd leaves no entry, so its list has three calls where the others
        // have four.
        if (used != "TapADN") expected.Add(used + " show inter");
        expected.Add(used + " show video");
        Assert.Equal(expected, r.calls);
        Assert.Equal(1, r.g.Lines("load inter ad", LogLevel.Info));
    }

    [Fact]
    public void AReadyVideoIsNotLoadedAgain()
    {
        using var r = new Rig();
        r.sdk.LoadRewardVideo();
        Assert.Empty(r.calls);
    }

    [Fact]
    public void InitStartsTheSwitchedOnServicesInOrderActivatingEachFirst()
    {
        using var r = new Rig();
        var sdk = r.sdk;
        FakeService Service(string label)
        {
            var go = new GameObject(label);
            var s = go.AddComponent<FakeService>();
            s.label = label;
            s.calls = r.calls;
            // Starts inactive, so "active=True" in the log can only come from InitSdk switching
            // the object on before it calls init.
            go.SetActive(false);
            return s;
        }
        sdk.hykbSDK = Service("HYKB");
        sdk.game4399SDK = Service("4399");
        sdk.tapSDK = Service("TapTap");
        foreach (var n in new[] { r.admob, r.topOn, r.tapAdn }) n.gameObject.SetActive(false);
        sdk.TopOn = sdk.HYKB = sdk.Game4399 = sdk.TapTap = sdk.Admob = true;
        sdk.tapAdn = false;

        sdk.InitSdk();

        Assert.Equal(new[] { "TopOn init active=True", "HYKB init active=True", "4399 init active=True", "TapTap init active=True", "AdMob init active=True" }, r.calls);
        // Its switch is off, so the object must stay inactive as well as missing from the call
        // list.
        Assert.False(r.tapAdn.gameObject.activeSelf);
        Assert.Equal(1, r.g.Lines("初始化 sdk manager v2", LogLevel.Info));
        Assert.Equal(1, r.g.Lines("call init 4399  0", LogLevel.Info));
    }
}

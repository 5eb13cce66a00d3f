using Vexa.Engine;
using Vexa.Game.Services;

namespace Vexa.Tests.Services;

/// <summary>An advertising network under the test's control: it records the calls and earns a reward on demand.</summary>
internal sealed class FakeAdNetwork : Component, IAdNetwork
{
    public string label = "net";
    public bool connected = true;
    public bool rewardReady = true;
    public List<string>? calls;
    public RewardVideoCallBack? pending;

    void Add(string call) => calls?.Add(label + " " + call);

    public bool isConnected => connected;
    public void InitService() => Add("init active=" + gameObject.activeSelf);
    public bool IsRewardVideoReady() => rewardReady;
    public void LoadRewardVideo() => Add("load video");
    public void ShowRewardVideo(RewardVideoCallBack callBack)
    {
        Add("show video");
        pending = callBack;
    }
    public bool IsInterAdReady() => false;
    public void LoadInterAd() => Add("load inter");
    public void ShowInterAd() => Add("show inter");

    /// <summary>The network reports the reward of the last video earned.</summary>
    public void EarnReward() => pending?.Invoke();
}

/// <summary>A non-advertising service that records its start.</summary>
internal sealed class FakeService : Component, ISdkService
{
    public string label = "";
    public List<string>? calls;
    public void InitService() => calls?.Add(label + " init active=" + gameObject.activeSelf);
}

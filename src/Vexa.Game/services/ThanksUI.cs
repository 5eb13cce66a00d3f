using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// The studio's thank-you letter, which grants a pending reward without an advertisement. Only the get-reward
/// button is offered; the texts follow the language at the moment the letter opens. The letter's first line, its
/// heading, is set apart in <see cref="titleText"/>; the rest fills <see cref="contentText"/>.
/// </summary>
public class ThanksUI : BasePanelUI
{
    /// <summary>Largest and smallest type of the letter's body, which takes the largest size that fits its box.</summary>
    public const int BodyMaxSize = 50, BodyMinSize = 28;
    /// <summary>Type of the heading, a little smaller where it would not fit on one line.</summary>
    public const int HeadingSize = Theme.HeadingSize - 6;

    internal const string ContentChinese = "<size=38>VexaGame 工作室的感谢信</size>\n\n感谢您玩我们工作室的游戏！\n为了给您带来更好的游戏体验，本次<color=red>广告无需观看</color>，关闭本感谢信后，可以<color=red>直接获得</color>相应奖励！这样的感谢信在后续的游戏中还会收到很多次。\n如果您觉得游戏还不错，希望可以给我们一个好评，不要吝啬您的赞美之词，非常感谢！\n如有不足之处，希望可以批评指正，多提宝贵意见，我们一定会努力改正！\n欢迎大家来游戏论坛或者QQ群畅所欲言~";
    internal const string ContentEnglish = "<size=38>Thank you from VexaGameStudio</size>\n\nThank you for playing our game. You don't need to watch this AD to receive rewards directly\nIf you like our game, I hope you can give it a positive review";
    internal const string GetRewardChinese = "获得奖励", QQChinese = "QQ群", ForumChinese = "游戏论坛";
    internal const string GetRewardEnglish = "Get Reward", QQEnglish = "QQ", ForumEnglish = "Forum";

    /// <summary>The letter's heading.</summary>
    public Text? titleText;
    /// <summary>The letter's body.</summary>
    public Text? contentText;
    public Button? getRewardBtn;
    public Button? qqBtn;
    public Button? gameInfoBtn;
    public Text? getRewardText;
    public Text? qqText;
    public Text? gameInfoText;
    /// <summary>The reward the letter grants.</summary>
    public RewardVideoCallBack? rewardCB;

    public override void BtnEvent()
    {
        base.BtnEvent();
        getRewardBtn?.onClick.AddListener(OnGetRewardBtnClick);
        qqBtn?.onClick.AddListener(OnQQBtnClick);
        gameInfoBtn?.onClick.AddListener(OnGameInfoBtnClick);
    }

    /// <summary>Opens the letter for one pending reward.</summary>
    public void Show(RewardVideoCallBack rewardCallBack)
    {
        Show();
        rewardCB = rewardCallBack;
        qqBtn?.gameObject.SetActive(false);
        gameInfoBtn?.gameObject.SetActive(false);
        var chinese = Main.IsChinese(Localization.Instance.curLanguage);
        var (heading, body) = SplitLetter(chinese ? ContentChinese : ContentEnglish);
        SetText(titleText, heading);
        SetText(contentText, body);
        if (titleText != null) UiKit.FitOneLine(titleText, HeadingSize, HeadingSize - 16);
        if (contentText != null) UiKit.FitBox(contentText, BodyMaxSize, BodyMinSize);
        SetText(getRewardText, chinese ? GetRewardChinese : GetRewardEnglish);
        SetText(qqText, chinese ? QQChinese : QQEnglish);
        SetText(gameInfoText, chinese ? ForumChinese : ForumEnglish);
    }

    /// <summary>The back key closes the letter as its only button does, granting the reward.</summary>
    public override void OnBack() => KeyPress.Click(getRewardBtn, KeyCode.Escape);

    /// <summary>Grants the reward and closes the letter.</summary>
    public void OnGetRewardBtnClick()
    {
        GrantReward();
        Hide();
    }

    /// <summary>Grants the reward, opens the QQ group of the title that has one, and closes the letter.</summary>
    public void OnQQBtnClick()
    {
        GrantReward();
        if (Main.Instance.gameType == EGameType.Title32) SDKManagerV2.Instance.OpenQQGroup();
        Hide();
    }

    /// <summary>Grants the reward, opens this title's store page, and closes the letter.</summary>
    public void OnGameInfoBtnClick()
    {
        GrantReward();
        Main.Instance.OpenCurGameOnMarket(false);
        Hide();
    }

    // The reward is taken before it runs, so a second press can never grant it again.
    void GrantReward()
    {
        var reward = rewardCB;
        rewardCB = null;
        reward?.Invoke();
    }

    /// <summary>
    /// Splits a letter into its heading, the text of the size-tagged first line, and its body, the rest without the
    /// blank line between them. A letter without such a heading is all body.
    /// </summary>
    internal static (string heading, string body) SplitLetter(string letter)
    {
        const string Open = "<size=", Close = "</size>";
        var tagEnd = letter.StartsWith(Open, StringComparison.Ordinal) ? letter.IndexOf('>') : -1;
        var closeAt = tagEnd < 0 ? -1 : letter.IndexOf(Close, tagEnd, StringComparison.Ordinal);
        if (closeAt < 0) return ("", letter);
        return (letter[(tagEnd + 1)..closeAt], letter[(closeAt + Close.Length)..].TrimStart('\n'));
    }

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}

using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// A promotion tile for one studio title: icon, name, one line and an "AD" mark; a click opens the title's store
/// page for the build's channel. A tile with a fixed <see cref="adType"/> shows that title whenever it is enabled.
/// </summary>
public sealed class VexaGameItem : Component
{
    /// <summary>
    /// Marked for HYKB: a click in a language other than Chinese shows the title at HYKB; Chinese players get the
    /// store page of the build's channel, as on an unmarked tile.
    /// </summary>
    public bool isKb;
    public EGameType gameType = EGameType.None;
    /// <summary>The shown record.</summary>
    public VexaGameData? data;
    public Button? btn;
    public Image? icon;
    /// <summary>The title's name (hides the component's object name, as the tile's field is called).</summary>
    public new Text? name;
    public Text? introduce, adText;
    /// <summary>Optional "more games" label.</summary>
    public Text? moreGameText;
    /// <summary>The title to show; <see cref="EGameType.None"/> takes a random one of the application root's advertised titles.</summary>
    public EGameType adType = EGameType.None;

    protected override void Start() => btn?.onClick.AddListener(OnClick);

    protected override void OnEnable() => UpdateAds();

    /// <summary>Shows the tile's title again: the fixed one, or a random advertised one; without a record the tile keeps what it shows.</summary>
    public void UpdateAds()
    {
        var main = Main.Instance;
        var record = adType == EGameType.None ? main.GetRandomAdGameData() : main.GetVexaGameData(adType);
        if (record != null) Init(record);
    }

    /// <summary>Shows <paramref name="_data"/>; a title without an icon hides the tile.</summary>
    public void Init(VexaGameData _data)
    {
        data = _data;
        if (name != null) name.text = _data.GameName();
        if (introduce != null) introduce.text = _data.GameIntroduce();
        var sprite = UIManager.Instance.GetGameIcon(_data.iconName);
        if (icon != null) icon.sprite = sprite;
        if (sprite == null)
        {
            // A title without its icon means the catalogue and the painted icons disagree: an error, not a note.
            // The wording is the one the studio's games log for it, kept as it is.
            Log.Error("游戏类型：" + _data.gameType);
            gameObject.SetActive(false);
        }
        var chinese = Main.IsChinese(Localization.Instance.curLanguage);
        if (adText != null) adText.text = chinese ? "广告" : "AD";
        // The tile's own lettering, the same in every build of the studio's games, so not a text of the language files.
        if (moreGameText != null) moreGameText.text = chinese ? "更多我们的游戏" : "MORE GAME";
    }

    /// <summary>Opens the shown title at HYKB (a marked tile, not in Chinese) or its store page for the channel.</summary>
    void OnClick()
    {
        if (isKb && data != null && !Main.IsChinese(Localization.Instance.curLanguage)) HYKBManager.OpenOnHYKBApp(HYKBManager.GetHYKBGameId(data.gameType));
        else Main.Instance.OpenGameOnMarket(data, false);
    }
}

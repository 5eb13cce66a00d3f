using Vexa.Game.Shell.UI;

namespace Vexa.Game.Services;

/// <summary>The box a store's anti-addiction refusal ends the game with: a fixed Chinese message and one button.</summary>
public static class RefusalBox
{
    public const string Text = "\n\n防沉迷认证失败\n无法进入游戏\n\n";
    public const string Button = "确定";

    /// <summary>Shows the message followed by <paramref name="tip"/>; the button runs <paramref name="onPress"/>, which ends the app.</summary>
    public static void Show(string tip, BasePanelUI.BtnEventCallBack onPress) => UIManager.Instance.ShowOneBtnBox(Text + tip, Button, onPress);
}

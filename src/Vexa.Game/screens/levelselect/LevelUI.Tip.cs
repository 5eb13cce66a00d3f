using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Screens;

public sealed partial class LevelUI
{
    /// <summary>Text key of the tip shown on a press of the locked Normal tab.</summary>
    public const string NormalLockedTipKey = "tip_normal_locked";

    /// <summary>Duration of the locked-Normal tip in seconds.</summary>
    const float TipSeconds = 2f;

    void ShowNormalLockedTip() =>
        UIManager.Instance.ShowFlyTip(Localization.Instance.GetString(NormalLockedTipKey), TipSeconds);
}

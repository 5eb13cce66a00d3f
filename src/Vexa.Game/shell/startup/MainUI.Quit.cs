using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

public sealed partial class MainUI
{
    /// <summary>Text keys of the quit question and its two answers.</summary>
    public const string QuitAskKey = "quit_ask", QuitYesKey = "quit_yes", QuitNoKey = "quit_no";

    /// <summary>The back key on the menu: asks whether to quit the game, with the focus on No, so a second
    /// Escape or a stray Enter keeps the player in the game.</summary>
    public override void OnBack()
    {
        var ui = UIManager.Instance;
        var texts = Localization.Instance;
        ui.ShowTwoBtnBox(texts.GetString(QuitAskKey), texts.GetString(QuitYesKey), texts.GetString(QuitNoKey), Application.Quit, null);
        if (ui.messageBoxUI?.cancelButton is { } no) EventSystem.current.Focus(no);
    }
}

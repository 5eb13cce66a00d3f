using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services;
using Vexa.Game.Services.Ads.House;

namespace Vexa.Game.Shell.UI;

/// <summary>Puts the UI manager on the root canvas and builds the shared dialogs it owns, in front of what is already there.</summary>
public static class UIManagerBuilder
{
    /// <summary>
    /// Adds <see cref="UIManager"/> to the root canvas object and builds the message box, the fly-tip template,
    /// the loading panel, the document panel, the thank-you letter, the gift-code dialog and the house-ad overlay
    /// under it, the back key and the keyboard's focus
    /// ring. Call it after the screens, so the dialogs draw over them.
    /// </summary>
    public static UIManager Build(GameObject canvasObject)
    {
        var canvas = canvasObject.transform;
        var manager = canvasObject.AddComponent<UIManager>();
        manager.rootCanvas = canvasObject.GetComponent<Canvas>();
        manager.canvasScaler = canvasObject.GetComponent<CanvasScaler>();
        manager.thanksUI = ThanksUIBuilder.Build(canvas);
        manager.giftCodeUI = GiftCodeUIBuilder.Build(canvas);
        manager.messageBoxUI = DialogsBuilder.BuildMessageBox(canvas);
        manager.loadingPanel = DialogsBuilder.BuildLoadingPanel(canvas);
        manager.documentUI = DialogsBuilder.BuildDocumentPanel(canvas);
        manager.messageTipUI = DialogsBuilder.BuildFlyTipTemplate(canvas);
        manager.houseAdUI = HouseAdUIBuilder.Build(canvas);
        canvasObject.AddComponent<BackKey>();
        FocusRingBuilder.Build(canvas);
        return manager;
    }
}

using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>Builds the pause dialog in the look of the shared message box: a pause badge, the title, a short line
/// and the Main menu and Resume buttons ("Root/Card/Buttons/MainMenuBtn", ".../ResumeBtn").</summary>
public static class PauseUIBuilder
{
    static readonly Vector2 cardSize = new(900, 700);
    static readonly Vector2 buttonSize = new(360, 140);
    const float BadgeSize = 150;

    public static PauseUI Build(RectTransform canvas)
    {
        var (pause, root, card) = UiKit.Dialog<PauseUI>(canvas, cardSize);
        BuildBadge(card, new Vector2(0, 215));
        pause.titleText = UiKit.Label(card, "TitleText", "", Theme.HeadingSize, Theme.Ink, new Vector2(800, 100), new Vector2(0, 80));
        pause.tipText = UiKit.Label(card, "TipText", "", Theme.SmallSize + 4, Theme.InkSoft, new Vector2(780, 120), new Vector2(0, -40));
        var row = UiKit.CentredRow(card, "Buttons", new Vector2(800, buttonSize.Y), new Vector2(0, -220), 40);
        pause.mainMenuBtn = UiKit.Button(row, "MainMenuBtn", "", Theme.CardMuted, buttonSize, labelColor: Theme.InkSoft);
        pause.mainMenuText = UiKit.LabelOf(pause.mainMenuBtn);
        pause.resumeBtn = UiKit.Button(row, "ResumeBtn", "", Theme.Primary, buttonSize);
        pause.resumeText = UiKit.LabelOf(pause.resumeBtn);
        root.gameObject.SetActive(false);
        return pause;
    }

    /// <summary>A round badge with the two bars of the pause sign.</summary>
    static void BuildBadge(RectTransform card, Vector2 at)
    {
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, Theme.Secondary, new Vector2(BadgeSize, BadgeSize), at).rectTransform;
        var bar = new Vector2(BadgeSize * 0.14f, BadgeSize * 0.42f);
        UiKit.Image(badge, "BarLeft", ArtPaths.RoundRectSmall, Theme.OnAccent, bar, new Vector2(-bar.X * 0.9f, 0), sliced: true);
        UiKit.Image(badge, "BarRight", ArtPaths.RoundRectSmall, Theme.OnAccent, bar, new Vector2(bar.X * 0.9f, 0), sliced: true);
    }
}

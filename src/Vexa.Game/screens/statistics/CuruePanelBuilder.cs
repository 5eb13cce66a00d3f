using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>Builds the bar-chart widget on a card: bars side by side along the card's foot, each with its number.</summary>
public static class CuruePanelBuilder
{
    // A hundred sample bars of up to about 110 units fit a card the width of the canvas at 8 units a bar.
    const float BarWidth = 6, BarPitch = 8, LabelHeight = 20;
    static readonly Vector2 cardSize = new(900, 220);

    public static CuruePanel Build(RectTransform parent)
    {
        var card = UiKit.Card(parent, nameof(CuruePanel), cardSize);
        var grid = UiKit.Stretch(card, "Grid");
        var row = grid.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = BarPitch - BarWidth;
        row.childAlignment = TextAnchor.LowerLeft;
        row.padding = new RectOffset(20, 20, 20, 20);

        var template = UiKit.Rect(grid, "Item", new Vector2(BarWidth, 0));
        var item = template.gameObject.AddComponent<CurueItem>();
        item.barImage = UiKit.Image(template, "Bar", ArtPaths.RoundRectSmall, Theme.Secondary, new Vector2(BarWidth, 0), sliced: true);
        var bar = item.barImage.rectTransform;
        bar.anchorMin = bar.anchorMax = bar.pivot = new Vector2(0.5f, 0);
        bar.anchoredPosition = new Vector2(0, LabelHeight);
        item.indexText = UiKit.Label(template, "Index", "", 12, Theme.InkSoft, new Vector2(BarPitch * 2, LabelHeight));
        item.indexText.rectTransform.anchorMin = item.indexText.rectTransform.anchorMax = new Vector2(0.5f, 0);
        item.indexText.rectTransform.pivot = new Vector2(0.5f, 0);

        var panel = card.gameObject.AddComponent<CuruePanel>();
        panel.grid = row;
        panel.itemObj = template.gameObject;
        panel.barColor = Theme.Secondary;
        return panel;
    }
}

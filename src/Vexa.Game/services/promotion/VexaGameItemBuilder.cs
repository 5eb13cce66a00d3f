using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>
/// Builds a promotion tile "VexaGameItem": a raised white card with the title's icon, name, one line and an "AD"
/// badge, and under it a "more games" button that opens the carousel.
/// </summary>
public static class VexaGameItemBuilder
{
    static readonly Vector2 tileSize = new(920, 230), moreSize = new(520, 80);
    const float IconSize = 180, Inset = 26, AdBadgeHeight = 44;

    /// <summary>Builds the tile under <paramref name="parent"/> at <paramref name="position"/>; it is 420 units tall.</summary>
    public static VexaGameItem Build(RectTransform parent, Vector2 position)
    {
        var holder = UiKit.Rect(parent, nameof(VexaGameItem), new Vector2(tileSize.X, 420), position);
        var item = holder.gameObject.AddComponent<VexaGameItem>();

        var tile = UiKit.RaisedButton(holder, "Tile", ArtPaths.RoundRect, Theme.Card, tileSize, new Vector2(0, 40));
        item.btn = tile;
        var face = tile.rectTransform;
        item.icon = UiKit.Image(face, "Icon", null, Color.white, new Vector2(IconSize, IconSize), new Vector2(-tileSize.X / 2 + Inset + IconSize / 2, 0));
        item.icon.preserveAspect = true;

        var textLeft = -tileSize.X / 2 + Inset * 2 + IconSize;
        var textWidth = tileSize.X / 2 - Inset - textLeft;
        var textX = textLeft + textWidth / 2;
        item.name = UiKit.Label(face, "Name", "", Theme.BodySize, Theme.Ink, new Vector2(textWidth - 110, 64), new Vector2(textX - 55, 56), TextAnchor.MiddleLeft);
        item.name.wrap = false;
        item.introduce = UiKit.Label(face, "Introduce", "", Theme.SmallSize - 4, Theme.InkSoft, new Vector2(textWidth, 100), new Vector2(textX, -36), TextAnchor.UpperLeft);
        item.introduce.lineSpacing = 1.1f;

        var badge = UiKit.Image(face, "AdBadge", ArtPaths.RoundRectSmall, Theme.StarOn, new Vector2(90, AdBadgeHeight), default, sliced: true);
        badge.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-Inset - 45, -Inset - AdBadgeHeight / 2);
        item.adText = UiKit.Label(badge.rectTransform, "AdText", "", 26, Theme.Ink, new Vector2(84, AdBadgeHeight));

        var more = UiKit.Button(holder, "MoreGameBtn", "", Theme.OnAccent.WithAlpha(0.16f), moreSize, new Vector2(0, -145), Theme.SmallSize);
        item.moreGameText = UiKit.LabelOf(more);
        more.gameObject.AddComponent<AdsPanelOpener>();
        return item;
    }
}

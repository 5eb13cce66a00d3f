using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A dialog panel under the canvas: a full-screen object named after T carrying the panel, its "Root" (left
    /// active for the caller to fill, who hides it at the end) with a dimmed backdrop and a centred card.
    /// </summary>
    public static (T panel, RectTransform root, RectTransform card) Dialog<T>(RectTransform canvas, Vector2 cardSize, Vector2 cardPosition = default)
        where T : BasePanelUI, new()
    {
        var holder = Stretch(canvas, typeof(T).Name);
        var panel = holder.gameObject.AddComponent<T>();
        var root = Stretch(holder, "Root");
        panel.rootRect = root;
        Backdrop(root);
        var card = DialogCard(root, cardSize, cardPosition);
        return (panel, root, card);
    }

    /// <summary>A dialog's card "Card", centred, shrinking to stay on a screen shorter or narrower than itself.</summary>
    public static RectTransform DialogCard(RectTransform root, Vector2 size, Vector2 position = default)
    {
        var card = Card(root, "Card", size, position);
        card.gameObject.AddComponent<ShrinkToFit>().margin = Theme.Margin;
        return card;
    }

    /// <summary>A row that centres its active children, so hiding one re-centres the rest.</summary>
    public static RectTransform CentredRow(RectTransform parent, string name, Vector2 size, Vector2 position, float spacing)
    {
        var row = Rect(parent, name, size, position);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.spacing = spacing;
        return row;
    }
}

using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;

namespace Vexa.Game.Shell.UI.Kit;

public static partial class UiKit
{
    /// <summary>How far a raised face sits above its hard shadow (the "lip" under buttons and chips).</summary>
    public const float LipDepth = 10;

    /// <summary>Size of the small round badges pinned to cards (check, trophy).</summary>
    public const float BadgeSize = 50;

    /// <summary>
    /// A face of one shape over its own hard shadow, both under a holder of the face's size, so the pair moves,
    /// scales and hides as one. Round faces use <see cref="ArtPaths.Circle"/>, the others the sliced round rect.
    /// </summary>
    public static (RectTransform holder, Image face) RaisedFace(RectTransform parent, string name, string sprite, Color color, Vector2 size, Vector2 position = default)
    {
        var sliced = sprite != ArtPaths.Circle;
        var holder = Rect(parent, name, size, position);
        Image(holder, "Lip", sprite, Theme.ShadowTint, size, new Vector2(0, -LipDepth), sliced);
        var face = Image(holder, "Face", sprite, color, size, default, sliced);
        return (holder, face);
    }

    /// <summary>A raised button: the holder carries the button, its face takes the clicks and the tint.</summary>
    public static Button RaisedButton(RectTransform parent, string name, string sprite, Color color, Vector2 size, Vector2 position = default)
    {
        var (holder, face) = RaisedFace(parent, name, sprite, color, size, position);
        face.raycastTarget = true;
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>A raised round button with a centred icon.</summary>
    public static Button RaisedIconButton(RectTransform parent, string name, string icon, Color color, float diameter, Color iconColor, Vector2 position = default)
    {
        var button = RaisedButton(parent, name, ArtPaths.Circle, color, new Vector2(diameter, diameter), position);
        Image(button.rectTransform, "Icon", icon, iconColor, new Vector2(diameter * 0.55f, diameter * 0.55f)).preserveAspect = true;
        return button;
    }

    /// <summary>
    /// A rounded pill with an icon and a label centred together as one group (a row named
    /// <paramref name="rowName"/>); returns the label. The high-score lines of the result and statistics screens
    /// use it, so they read alike.
    /// </summary>
    public static Text IconPill(RectTransform parent, string name, string rowName, string icon, Color iconColor, Color fill, Vector2 size, Vector2 position, int fontSize = Theme.BodySize, Color? textColor = null)
    {
        var pill = Image(parent, name, ArtPaths.RoundRect, fill, size, position, sliced: true).rectTransform;
        return IconLabel(pill, rowName, icon, iconColor, MathF.Min(size.Y - 28, 64), fontSize, textColor ?? Theme.Ink, size - new Vector2(size.Y / 2, 8));
    }

    /// <summary>
    /// An icon followed by a label, centred together in a row of <paramref name="box"/> whatever the text's
    /// length; returns the label, which may be changed later.
    /// </summary>
    public static Text IconLabel(RectTransform parent, string name, string icon, Color iconColor, float iconSize, int fontSize, Color textColor, Vector2 box, Vector2 position = default)
    {
        var row = CentredRow(parent, name, box, position, spacing: MathF.Max(8, iconSize * 0.2f));
        Image(row, "Icon", icon, iconColor, new Vector2(iconSize, iconSize)).preserveAspect = true;
        var label = Label(row, "Text", "", fontSize, textColor, new Vector2(0, box.Y));
        label.wrap = false;
        label.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        return label;
    }

    /// <summary>A small round badge with an icon, for the corners of cards and discs.</summary>
    public static RectTransform Badge(RectTransform parent, string name, string icon, Color color, Vector2 position)
    {
        var badge = Image(parent, name, ArtPaths.Circle, color, new Vector2(BadgeSize, BadgeSize), position).rectTransform;
        Image(badge, "Ring", ArtPaths.Ring, Theme.OnAccent, new Vector2(BadgeSize + 8, BadgeSize + 8));
        Image(badge, "Icon", icon, Theme.OnAccent, new Vector2(BadgeSize * 0.6f, BadgeSize * 0.6f)).preserveAspect = true;
        return badge;
    }

    /// <summary>
    /// A label with a soft drop shadow behind it (a second label of the same text, offset down-right); returns
    /// (label, shadow). The caller keeps both texts equal.
    /// </summary>
    public static (Text label, Text shadow) ShadowedLabel(RectTransform parent, string name, int fontSize, Vector2 box, Vector2 position)
    {
        var offset = new Vector2(MathF.Max(2, fontSize / 24f), -MathF.Max(3, fontSize / 16f));
        var shadow = Label(parent, name + "Shadow", "", fontSize, TextShadow, box, position + offset);
        var label = Label(parent, name, "", fontSize, Theme.OnAccent, box, position);
        return (label, shadow);
    }

    /// <summary>Colour of the drop shadow under white headings on the background gradient.</summary>
    public static readonly Color TextShadow = new(0.12f, 0.08f, 0.35f, 0.35f);
}

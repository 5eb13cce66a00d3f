using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;

namespace Vexa.Game.Shell.UI.Kit;

/// <summary>
/// Builds the game's standard widgets in code (the scenes are made by code, not by an editor): cards, buttons,
/// labels, icons, backdrops. Sizes and positions are canvas units of the 1080 x 1920 reference.
/// </summary>
public static partial class UiKit
{
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>An empty rect under a parent, centred, of the given size and anchored position.</summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent.gameObject);
        var rt = go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An empty rect that fills its parent.</summary>
    public static RectTransform Stretch(RectTransform parent, string name)
    {
        var rt = Rect(parent, name, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// <summary>Anchors a rect to a point of its parent (0..1 each axis) with the pivot at the same point.</summary>
    public static RectTransform Anchor(this RectTransform rt, float x, float y)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(x, y);
        return rt;
    }

    public static Image Image(RectTransform parent, string name, string? sprite, Color color, Vector2 size, Vector2 position = default, bool sliced = false)
    {
        var rt = Rect(parent, name, size, position);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite == null ? null : Sprite(sprite);
        img.color = color;
        img.type = sliced ? ImageType.Sliced : ImageType.Simple;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>An image that fills its parent.</summary>
    public static Image Fill(RectTransform parent, string name, string? sprite, Color color, bool sliced = false)
    {
        var img = Image(parent, name, sprite, color, Vector2.Zero, default, sliced);
        img.rectTransform.Stretch();
        return img;
    }

    public static Text Label(RectTransform parent, string name, string text, int size, Color color, Vector2 box, Vector2 position = default, TextAnchor align = TextAnchor.MiddleCenter) =>
        Label<Text>(parent, name, text, size, color, box, position, align);

    /// <summary>A label made of a text component of type T (a text with links, say).</summary>
    public static T Label<T>(RectTransform parent, string name, string text, int size, Color color, Vector2 box, Vector2 position = default, TextAnchor align = TextAnchor.MiddleCenter)
        where T : Text, new()
    {
        var rt = Rect(parent, name, box, position);
        var t = rt.gameObject.AddComponent<T>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        return t;
    }

    /// <summary>A white rounded card with a soft shadow; returns the card's rect.</summary>
    public static RectTransform Card(RectTransform parent, string name, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var rt = Rect(parent, name, size, position);
        var shadow = Image(rt, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, size + new Vector2(60, 60), new Vector2(0, -14), sliced: true);
        shadow.raycastTarget = false;
        // Stretched with the card, so a card an arrangement resizes keeps its shadow around it.
        shadow.rectTransform.anchorMin = Vector2.Zero;
        shadow.rectTransform.anchorMax = Vector2.One;
        shadow.rectTransform.sizeDelta = new Vector2(60, 60);
        var bg = Fill(rt, "Bg", ArtPaths.RoundRect, color ?? Theme.Card, sliced: true);
        bg.raycastTarget = true; // a card swallows clicks meant for what lies behind it
        return rt;
    }

    /// <summary>A rounded button with a label; press feedback comes from the button's tint and scale.</summary>
    public static Button Button(RectTransform parent, string name, string label, Color color, Vector2 size, Vector2 position = default, int fontSize = Theme.BodySize, Color? labelColor = null)
    {
        var bg = Image(parent, name, ArtPaths.RoundRect, color, size, position, sliced: true);
        bg.raycastTarget = true;
        var button = bg.gameObject.AddComponent<Button>();
        button.targetGraphic = bg;
        Label(bg.rectTransform, "Text", label, fontSize, labelColor ?? Theme.OnAccent, size - new Vector2(24, 8));
        return button;
    }

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(RectTransform parent, string name, string icon, Color color, float diameter, Vector2 position = default, Color? iconColor = null)
    {
        var bg = Image(parent, name, ArtPaths.Circle, color, new Vector2(diameter, diameter), position);
        bg.raycastTarget = true;
        var button = bg.gameObject.AddComponent<Button>();
        button.targetGraphic = bg;
        Image(bg.rectTransform, "Icon", icon, iconColor ?? Theme.OnAccent, new Vector2(diameter * 0.56f, diameter * 0.56f)).preserveAspect = true;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Text")!.gameObject.GetComponent<Text>()!;

    /// <summary>A full-screen dimmed backdrop that blocks the input to what lies behind a dialog.</summary>
    public static Image Backdrop(RectTransform parent)
    {
        var img = Fill(parent, "Backdrop", null, Theme.Backdrop);
        img.raycastTarget = true;
        return img;
    }

    /// <summary>The full-screen background gradient.</summary>
    public static Image Background(RectTransform parent) => Fill(parent, "Background", ArtPaths.Gradient, Theme.Background);
}

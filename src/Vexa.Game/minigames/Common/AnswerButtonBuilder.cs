using Vexa.Game.Core;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// Builds a mini-game's answer tile: a white rounded face raised on a coloured edge with a soft shadow, a large
/// centred label, or face content of the mini-game's own, or a <see cref="RollingLabel"/> for games whose buttons
/// roll to each new value; every tile carries the <see cref="WrongMark"/> over its face. While held, the button
/// shrinks the tile and darkens the face.
/// </summary>
public static class AnswerButtonBuilder
{
    /// <summary>Height of the coloured edge below the face, which makes the tile look pressable.</summary>
    const float EdgeDepth = 16;
    const float PressedScale = 0.92f;

    static readonly ColorBlock tints = new()
    {
        normalColor = Color.white,
        highlightedColor = Color.Hex("#F4F6FF"),
        pressedColor = Color.Hex("#D5DBF5"),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    /// <summary>The pieces of a built answer button.</summary>
    public readonly record struct Parts(GameObject root, Button button, Text label);

    /// <summary>The pieces of a built answer button with a rolling label.</summary>
    public readonly record struct RollingParts(GameObject root, Button button, RollingLabel label);

    /// <summary>The edge colour of tile <paramref name="index"/>, so neighbouring tiles differ.</summary>
    public static Color AccentOf(int index) => Theme.TilePalette[index % Theme.TilePalette.Length];

    /// <summary>Builds a tile named <paramref name="name"/> of <paramref name="size"/> under <paramref name="parent"/>,
    /// its edge in <paramref name="accent"/>; a <see cref="TileGrid"/> on the parent places it.</summary>
    public static Parts Build(GameObject parent, string name, Vector2 size, int fontSize, Color accent) =>
        Build<Button>(parent, name, size, fontSize, accent);

    /// <summary>As <see cref="Build"/>, with a button of type <typeparamref name="TButton"/>, for a tile that
    /// answers differently to the pointer (for example at the moment it is pressed).</summary>
    public static Parts Build<TButton>(GameObject parent, string name, Vector2 size, int fontSize, Color accent)
        where TButton : Button, new()
    {
        Text? label = null;
        var tile = BuildMarked<TButton>(parent, name, size, accent, face =>
        {
            label = UiKit.Label(face, "Text", "", fontSize, Theme.Ink, Vector2.Zero);
            label.rectTransform.Stretch();
            label.wrap = false;
        });
        return new Parts(tile.root, tile.button, label!);
    }

    /// <summary>The pieces of a tile whose face content its mini-game built.</summary>
    public readonly record struct MarkedParts(GameObject root, Button button, RectTransform face);

    /// <summary>Builds a tile like <see cref="Build"/>, its face filled by <paramref name="fillFace"/> in place of the
    /// plain label; the wrong-answer mark goes over that content, so the cross badge is never hidden.</summary>
    public static MarkedParts BuildMarked(GameObject parent, string name, Vector2 size, Color accent, Action<RectTransform> fillFace) =>
        BuildMarked<Button>(parent, name, size, accent, fillFace);

    static MarkedParts BuildMarked<TButton>(GameObject parent, string name, Vector2 size, Color accent, Action<RectTransform> fillFace)
        where TButton : Button, new()
    {
        var (go, button, faceRect) = BuildTile<TButton>(parent, name, size, accent);
        fillFace(faceRect);
        WrongMark.Add(button, faceRect);
        return new MarkedParts(go, button, faceRect);
    }

    /// <summary>Builds a tile like <see cref="Build"/> whose face holds a <see cref="RollingLabel"/> in
    /// <paramref name="fontSize"/>, at most about <see cref="RollingLabel.DefaultOffset"/> so each text stays
    /// inside the label's clipping window.</summary>
    public static RollingParts BuildRolling(GameObject parent, string name, Vector2 size, int fontSize, Color accent)
    {
        RollingLabel? label = null;
        var tile = BuildMarked<Button>(parent, name, size, accent, face => label = RollingLabel.Build(face, "Label", fontSize, Theme.Ink));
        return new RollingParts(tile.root, tile.button, label!);
    }

    /// <summary>
    /// Builds <paramref name="count"/> rolling-label tiles named <paramref name="prefix"/> + index under
    /// <paramref name="parent"/> (in reading order, for its grid to place), each edged in its
    /// <see cref="AccentOf"/> colour and carrying a <typeparamref name="T"/> that <paramref name="wire"/> connects to
    /// the tile's pieces; the answer buttons of the number and time games.
    /// </summary>
    public static T[] BuildRollingSet<T>(GameObject parent, string prefix, int count, Vector2 size, int fontSize, Action<T, RollingParts> wire)
        where T : Component, new()
    {
        var items = new T[count];
        for (int i = 0; i < count; i++)
        {
            var parts = BuildRolling(parent, prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), size, fontSize, AccentOf(i));
            items[i] = parts.root.AddComponent<T>();
            wire(items[i], parts);
        }
        return items;
    }

    // A pale tray in the tile's colour on the face sets each tile off from its neighbours and ties it to its edge.
    const float TrayInset = 22, TrayTint = 0.16f;

    /// <summary>Lays the tray of <paramref name="accent"/> on a tile's face, under everything the face holds (its
    /// content and the wrong-answer marker).</summary>
    public static RectTransform AddTray(RectTransform face, Color accent)
    {
        var tray = UiKit.Fill(face, "Tray", ArtPaths.RoundRect, accent.WithAlpha(TrayTint), sliced: true).rectTransform;
        tray.sizeDelta = new Vector2(-2 * TrayInset, -2 * TrayInset);
        tray.SetAsFirstSibling();
        return tray;
    }

    static (GameObject go, Button button, RectTransform face) BuildTile<TButton>(GameObject parent, string name, Vector2 size, Color accent)
        where TButton : Button, new()
    {
        var go = new GameObject(name, parent);
        var root = go.transform;
        root.sizeDelta = size;

        var shadow = UiKit.Fill(root, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, sliced: true).rectTransform;
        shadow.sizeDelta = new Vector2(44, 44);
        shadow.anchoredPosition = new Vector2(0, -14);
        UiKit.Fill(root, "Edge", ArtPaths.RoundRect, accent, sliced: true).raycastTarget = true;

        var face = UiKit.Fill(root, "Face", ArtPaths.RoundRect, Theme.Card, sliced: true);
        face.raycastTarget = true;
        var faceRect = face.rectTransform;
        faceRect.sizeDelta = new Vector2(0, -EdgeDepth);
        faceRect.anchoredPosition = new Vector2(0, EdgeDepth / 2);

        var button = go.AddComponent<TButton>();
        button.targetGraphic = face;
        button.colors = tints;
        button.pressedScale = PressedScale;
        return (go, button, faceRect);
    }
}

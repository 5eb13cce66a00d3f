/*
 * Builds its scene entirely in code, with one generated sprite instead of asset files. Install
 * only registers Build under the start scene's name, and the objects are made when that scene is
 * loaded. The two switches must therefore be set before loading, while the click count is read
 * afterwards. Element creates and places each child of the canvas, and Label puts a text on a
 * child of its own.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Desktop;

/// <summary>
/// A small scene that exercises the window backend: rounded sliced panels, fills, rotation, clipping, grey,
/// Latin and Chinese text, and a button the scripts click. Used headless by the tests and in the window for screenshots.
/// </summary>
public sealed class DemoScene : IGameContent
{
    public const string Name = "Demo";
    public string startScene => Name;

    /// <summary>Clicks the play button received.</summary>
    public int clicks;

    /// <summary>Builds the play button switched off.</summary>
    public bool hideButton;

    /// <summary>Lays a panel ("Canvas/Cover") over the play button.</summary>
    public bool coverButton;

    public void Install(GameRuntime runtime, HostOptions options) => runtime.scenes.Register(Name, _ => Build());

    /// <summary>A white rounded rectangle with anti-aliased corners; its border keeps the corners in a nine-slice.</summary>
    public static Sprite Rounded(int size, float radius) => new("rounded", size, size, () =>
    {
        // Four bytes per pixel, row by row, with alpha last.
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Moves the pixel's centre to the nearest point of the inner square, so only
                // corner pixels are measured on a diagonal. The radius may be at most half the
                // size, because Math.Clamp throws when its minimum exceeds its maximum.
                float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // A ramp one pixel wide around the radius. With size 64 and radius 24, the corner
                // pixel lies about 33.2 away and gets 0, while a pixel in the middle of an edge
                // lies 23.5 away and gets 1.
                float a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                int at = (y * size + x) * 4;
                // Transparent pixels are white too, so the image colour alone decides the tint and
                // smoothed edges pick up no dark rim.
                px[at] = px[at + 1] = px[at + 2] = 255;
                px[at + 3] = (byte)(a * 255);
            }
        return px;
    }, new Vector4(radius, radius, radius, radius));

    void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(540, 960);

        var rounded = Rounded(64, 24);
        // Created first, so that everything after it draws on top; its zero size does not matter
        // because Stretch fits it to the canvas.
        var bg = Element("Background", canvas, Vector2.Zero, Vector2.Zero);
        bg.transform.Stretch();
        bg.AddComponent<Image>().color = Color.Rgb(240, 236, 228);

        var panel = Element("Panel", canvas, new Vector2(0, 250), new Vector2(460, 220));
        var panelImage = panel.AddComponent<Image>();
        panelImage.sprite = rounded;
        panelImage.type = ImageType.Sliced;
        panelImage.color = Color.Rgb(66, 133, 244);
        Label("Title", panel, "开始游戏 Play", 48, Color.white, Vector2.Zero, new Vector2(440, 80));

        var button = Element("BtnPlay", canvas, new Vector2(0, 60), new Vector2(300, 100));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.sprite = rounded;
        buttonImage.type = ImageType.Sliced;
        buttonImage.color = Color.Rgb(52, 168, 83);
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        Label("Label", button, "Play 开始", 40, Color.white, Vector2.Zero, new Vector2(280, 90));
        // Switched off only after the listener and label are in place, so a script can turn on a
        // complete button later.
        if (hideButton) button.SetActive(false);
        // Centred on the same point as the button and 50 units larger on each side, so no part of
        // the button is left uncovered. It has to be created after the button to lie in front of
        // it.
        if (coverButton) Element("Cover", canvas, new Vector2(0, 60), new Vector2(400, 200)).AddComponent<Image>().color = Color.Rgb(20, 20, 20);

        var radial = Element("Radial", canvas, new Vector2(-160, -130), new Vector2(140, 140));
        var ri = radial.AddComponent<Image>();
        // A fill of 0.7 draws 252 of the 360 degrees.
        ri.sprite = rounded; ri.type = ImageType.Filled; ri.fillMethod = FillMethod.Radial360; ri.fillAmount = 0.7f; ri.fillOrigin = 2;
        ri.color = Color.Rgb(234, 67, 53);

        var bar = Element("Bar", canvas, new Vector2(60, -100), new Vector2(300, 40));
        var bi = bar.AddComponent<Image>();
        // Filled without a sprite, unlike the radial one: 0.6 of 300 units gives a bar 180 wide.
        bi.type = ImageType.Filled; bi.fillMethod = FillMethod.Horizontal; bi.fillAmount = 0.6f;
        bi.color = Color.Rgb(251, 188, 5);

        var tilted = Element("Tilted", canvas, new Vector2(60, -190), new Vector2(220, 60));
        // Only the parent is turned; the label below it has to follow through its transform.
        tilted.transform.localRotation = 15;
        var ti = tilted.AddComponent<Image>();
        ti.sprite = rounded; ti.type = ImageType.Sliced; ti.color = Color.Rgb(120, 80, 200);
        Label("Text", tilted, "旋转 Rotated", 30, Color.white, Vector2.Zero, new Vector2(210, 50));

        var clip = Element("Clip", canvas, new Vector2(0, -300), new Vector2(360, 70));
        clip.AddComponent<RectMask2D>();
        clip.AddComponent<Image>().color = Color.Rgb(200, 200, 210);
        // The label's box reaches from -230 to 470 while the clip spans -180 to 180, so it passes
        // both edges. Wrapping is off to keep the text on one line; otherwise it could break
        // instead of being cut.
        Label("Long", clip, "裁剪 Clipped text that runs far past the edge", 36, Color.black, new Vector2(120, 0), new Vector2(700, 60)).wrap = false;

        var grey = Element("Grey", canvas, new Vector2(0, -400), new Vector2(300, 70));
        var gi = grey.AddComponent<Image>();
        // The tint underneath is red, so a backend that ignores the grey flag is noticed at once.
        gi.sprite = rounded; gi.type = ImageType.Sliced; gi.color = Color.Rgb(234, 67, 53); gi.grey = true;
        Label("Small", grey, "小字 small text 24", 24, Color.white, Vector2.Zero, new Vector2(290, 60));
    }

    static GameObject Element(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        // The position is relative to the parent, so labels at zero sit in the middle of their
        // panels.
        go.transform.anchoredPosition = position;
        go.transform.sizeDelta = size;
        return go;
    }

    static Text Label(string name, GameObject parent, string text, int size, Color color, Vector2 position, Vector2 box)
    {
        var t = Element(name, parent, position, box).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        // Returned so that a caller can adjust it further, as the clipped label does with its
        // wrapping.
        return t;
    }
}

/*
 * Builds a fixed UI tree in code, so that a frame benchmark steps and renders the same load on
 * each run. Register gives the runtime a builder under the scene's name, and loading that scene
 * runs it. The builder makes the canvas first, then the panels, grid and list, which add the
 * objects to be animated to one shared list; the tweens are made last, from that list. Nodes are
 * created through one helper that keeps the element count.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Benchmarks;

/// <summary>
/// A busy screen like the game's menus and level select: a scaled canvas with nested panels, images, texts,
/// buttons, a level grid and a list, about 300 elements, with 50 endless tweens (moves, scales, colour fades).
/// </summary>
public static class UiBenchScene
{
    public const string Name = "Bench";

    /// <summary>Elements built by the last <see cref="Build"/>, for the report.</summary>
    public static int elementCount { get; private set; }

    public static void Register(GameRuntime runtime) => runtime.scenes.Register(Name, _ => Build());

    /// <summary>
    /// Comes to 299 elements: canvas and background 2, six panels of 22 each, the grid 81, the list
    /// 79 and the HUD 5.
    /// </summary>
    static void Build()
    {
        // The count is static, so without this reset a second load would add to the total of the
        // first.
        elementCount = 0;
        var canvas = Node("Canvas", null);
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // On a 540 by 960 screen both axes give a scale of 0.5, so the match weight below makes no
        // difference there.
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        var bg = Img("Background", canvas, new Color(0.1f, 0.2f, 0.3f));
        bg.transform.Stretch();

        // Filled in build order with 18 dots, 14 grid cells and 13 score texts, 45 in all.
        // AddTweens picks the kind of tween by position in this list, so changing the order or the
        // counts changes which objects move, scale or fade.
        var animated = new List<GameObject>();
        for (int p = 0; p < 6; p++) BuildPanel(canvas, p, animated);
        BuildGrid(canvas, animated);
        BuildList(canvas, animated);
        BuildHud(canvas);
        AddTweens(animated);
    }

    static void BuildPanel(GameObject canvas, int index, List<GameObject> animated)
    {
        var panel = Img("Panel" + index, canvas, new Color(0.9f, 0.9f, 0.95f));
        // Positions step by 180 from -450 to 450; at 170 wide, neighbouring panels keep a gap of
        // 10.
        Place(panel, new Vector2(-450 + 180 * index, 760), new Vector2(170, 360));
        Label("Title", panel, "Panel " + index, 28, new Vector2(0, 150));
        for (int b = 0; b < 2; b++) ButtonNode("Button" + b, panel, "Go " + b, new Vector2(0, 90 - 60 * b));
        var inner = Img("Inner", panel, Color.white);
        Place(inner, new Vector2(0, -80), new Vector2(150, 180));
        for (int i = 0; i < 10; i++)
        {
            var dot = Img("Dot" + i, inner, new Color(i / 10f, 0.5f, 1 - i / 10f));
            // Two rows of five: dot 7 is in column 2 of row 1, so it lands at (0, 10).
            Place(dot, new Vector2(-60 + 30 * (i % 5), 50 - 40 * (i / 5)), new Vector2(24, 24));
            if (i < 3) animated.Add(dot);
        }
        for (int i = 0; i < 5; i++) Label("Caption" + i, inner, "Item " + i, 18, new Vector2(0, -20 - 16 * i));
    }

    static void BuildGrid(GameObject canvas, List<GameObject> animated)
    {
        var grid = Img("LevelGrid", canvas, new Color(0.2f, 0.2f, 0.25f));
        Place(grid, new Vector2(0, 150), new Vector2(900, 700));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(160, 120);
        layout.spacing = new Vector2(20, 20);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Five cells of 160, four gaps of 20 and the padding of 10 on both sides fill the grid's
        // width of 900 exactly.
        layout.constraintCount = 5;
        layout.padding = new RectOffset(10, 10, 10, 10);
        for (int i = 0; i < 40; i++)
        {
            // The zero position is only a starting value, since the layout group arranges the
            // cells.
            var cell = ButtonNode("Level" + i, grid, (i + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero);
            if (i % 3 == 0) animated.Add(cell);
        }
    }

    static void BuildList(GameObject canvas, List<GameObject> animated)
    {
        var list = Img("ScoreList", canvas, new Color(0.15f, 0.15f, 0.15f));
        Place(list, new Vector2(0, -550), new Vector2(900, 600));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        // 26 rows of 19 and 25 gaps of 4 take 594 of the list's height of 600.
        layout.spacing = 4;
        layout.childControlCrossSize = true;
        for (int i = 0; i < 26; i++)
        {
            var row = Img("Row" + i, list, new Color(0.3f, 0.3f, 0.35f));
            row.transform.sizeDelta = new Vector2(880, 19);
            Label("Score", row, (100 - i).ToString(CultureInfo.InvariantCulture), 20, new Vector2(-300, 0));
            Label("Date", row, "2024-01-" + (i + 1).ToString("00", CultureInfo.InvariantCulture), 20, new Vector2(200, 0));
            // Child 0 is the Score text because it is added first; the dates stay still.
            if (i % 2 == 0) animated.Add(row.transform.GetChild(0).gameObject);
        }
    }

    static void BuildHud(GameObject canvas)
    {
        var hud = Node("Hud", canvas);
        Place(hud, new Vector2(0, 920), new Vector2(1080, 80));
        // Has to stay the HUD's first child: Spinner turns child 0, so this bar rotates and
        // carries its fill along.
        var bar = Img("ProgressBack", hud, Color.gray);
        Place(bar, new Vector2(0, -10), new Vector2(600, 20));
        var fill = Img("ProgressFill", bar, Color.green);
        fill.transform.Stretch();
        fill.GetComponent<Image>()!.type = ImageType.Filled;
        fill.GetComponent<Image>()!.fillAmount = 0.4f;
        Label("Time", hud, "60.00", 36, new Vector2(-400, 0));
        Label("Score", hud, "Score: 12", 36, new Vector2(400, 0));
        hud.AddComponent<Spinner>();
    }

    /// <summary>Endless tweens in the mixes the game uses: pulsing items, sliding panels, fading highlights.</summary>
    static void AddTweens(List<GameObject> animated)
    {
        for (int i = 0; i < 50; i++)
        {
            // With 45 objects, steps 45 to 49 wrap round to the first five, which get a second
            // tween of the same kind because 45 divides by 3. The list must not be empty, or the
            // remainder would divide by zero.
            var go = animated[i % animated.Count];
            var t = go.transform;
            switch (i % 3)
            {
                case 0:
                    // The target is worked out once, from the position at build time. Durations
                    // run from 0.6 to 1.08 s, so the tweens drift out of step instead of turning
                    // round together.
                    t.DOAnchorPos(t.anchoredPosition + new Vector2(0, 12), 0.6f + 0.01f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.DOScale(1.15f, 0.4f + 0.01f * i).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    // Relies on each animated object having an Image or a Text, the graphic whose
                    // alpha is faded.
                    go.GetComponent<Graphic>()!.DOFade(0.3f, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
                    break;
            }
        }
    }

    static GameObject Node(string name, GameObject? parent)
    {
        elementCount++;
        return new GameObject(name, parent);
    }

    static GameObject Img(string name, GameObject parent, Color color)
    {
        var go = Node(name, parent);
        go.AddComponent<Image>().color = color;
        return go;
    }

    static void Label(string name, GameObject parent, string text, int size, Vector2 at)
    {
        var go = Node(name, parent);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        // The box height follows the font size: size 20 gives 26.
        Place(go, at, new Vector2(160, size * 1.3f));
    }

    static GameObject ButtonNode(string name, GameObject parent, string caption, Vector2 at)
    {
        var go = Img(name, parent, Color.white);
        Place(go, at, new Vector2(140, 44));
        // The empty listener captures nothing, so a click runs the button's event without changing
        // the scene.
        go.AddComponent<Button>().onClick.AddListener(static () => { });
        Label("Label", go, caption, 22, Vector2.Zero);
        return go;
    }

    static void Place(GameObject go, Vector2 at, Vector2 size)
    {
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
    }

    /// <summary>A per-frame script, as the game's widgets have: turns the HUD's clock hand.</summary>
    sealed class Spinner : Component
    {
        /// <summary>
        /// Scaled by frame time, so the speed does not depend on frame rate: a step of 1/60 s adds
        /// 1.5.
        /// </summary>
        protected internal override void Update() => transform.GetChild(0).localRotation += 90f * Time.deltaTime;
    }
}

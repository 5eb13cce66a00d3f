using System.Numerics;
using Vexa.Engine;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// Places the figure's stage and the colour buttons in the play area: the stage above a three-wide grid on a
/// tall area, beside a grid on a wide or short one (three wide or two wide, whichever is larger), scaled as a pair
/// so both always fit whole.
/// </summary>
public sealed class MissColorLayout : Component
{
    public RectTransform? stage, buttons;
    public TileGrid? grid;

    /// <summary>The stage on a tall area and beside the buttons.</summary>
    public Vector2 wideStage = new(960, 740), squareStage = new(740, 740);
    /// <summary>Gap between the stage and the buttons, and room kept free around both.</summary>
    public float gap = 40, margin = 30;
    /// <summary>Buttons the grid must hold.</summary>
    public int buttonCount = 6;

    Vector2 laidOutArea = new(-1, -1);

    /// <summary>One way to arrange the pair, in canvas units before scaling.</summary>
    readonly record struct Arrangement(bool sideBySide, Vector2 stageSize, int columns, Vector2 buttonsSize)
    {
        public Vector2 Block(float gap) => sideBySide
            ? new Vector2(stageSize.X + gap + buttonsSize.X, MathF.Max(stageSize.Y, buttonsSize.Y))
            : new Vector2(MathF.Max(stageSize.X, buttonsSize.X), stageSize.Y + gap + buttonsSize.Y);
    }

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea) Arrange();
    }

    /// <summary>Lays the pair out for the current area now.</summary>
    public void Arrange()
    {
        if (stage == null || buttons == null || grid == null) return;
        var area = transform.rect.size;
        laidOutArea = area;
        var room = area - new Vector2(2 * margin, 2 * margin);
        Arrangement[] choices =
        [
            new(false, wideStage, 3, GridSize(3)),
            new(true, squareStage, 3, GridSize(3)),
            new(true, squareStage, 2, GridSize(2)),
        ];
        var best = choices[0];
        float bestScale = 0;
        foreach (var choice in choices)
        {
            var block = choice.Block(gap);
            var fit = MathF.Min(room.X / block.X, room.Y / block.Y);
            if (fit > bestScale + 1e-4f) (best, bestScale) = (choice, fit);
        }
        var scale = bestScale <= 0 ? 1f : MathF.Min(1f, bestScale); // no area measured yet: the next frame retries

        var size = best.Block(gap);
        Vector2 stageAt, buttonsAt;
        if (best.sideBySide)
        {
            stageAt = new Vector2((best.stageSize.X - size.X) / 2, 0);
            buttonsAt = new Vector2((size.X - best.buttonsSize.X) / 2, 0);
        }
        else
        {
            stageAt = new Vector2(0, (size.Y - best.stageSize.Y) / 2);
            buttonsAt = new Vector2(0, (best.buttonsSize.Y - size.Y) / 2);
        }
        Place(stage, best.stageSize, stageAt, scale);
        Place(buttons, best.buttonsSize, buttonsAt, scale);
        grid.maxColumns = best.columns;
        grid.Arrange();
    }

    Vector2 GridSize(int columns)
    {
        int rows = (buttonCount + columns - 1) / columns;
        return new Vector2(columns * grid!.tileSize.X + (columns - 1) * grid.spacing.X, rows * grid.tileSize.Y + (rows - 1) * grid.spacing.Y);
    }

    static void Place(RectTransform rt, Vector2 size, Vector2 position, float scale)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position * scale;
        rt.localScale = new Vector3(scale, scale, 1);
    }
}

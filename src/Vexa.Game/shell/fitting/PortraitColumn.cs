using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// The arrangement of a screen that has no landscape layout: in a wide window its rect shows, unchanged, as the
/// widest upright screen (3:4) centred in the canvas and scaled to its height, the background beside it.
/// </summary>
public sealed class PortraitColumn : ArrangedLayout
{
    /// <summary>The upright screen the column shows, in its own canvas units.</summary>
    public static readonly Vector2 ColumnSize = new(BuildScreen.ReferenceLong / BuildScreen.WidestAspect, BuildScreen.ReferenceLong);

    /// <summary>The screen's rect that becomes the column (its root).</summary>
    public RectTransform? column;

    /// <summary>Shows <paramref name="root"/>, the root of the screen on <paramref name="panel"/>, as a column in wide windows.</summary>
    public static PortraitColumn On(RectTransform panel, RectTransform root)
    {
        var layout = panel.gameObject.AddComponent<PortraitColumn>();
        layout.column = root;
        return layout;
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (column == null) return;
        if (arrangement == ScreenArrangement.Portrait)
        {
            column.Stretch();
            column.localScale = Vector3.One;
            return;
        }
        Place(column, room, ColumnSize);
    }

    /// <summary>Centres <paramref name="rect"/> at <paramref name="size"/> units, scaled down to fit <paramref name="room"/>.</summary>
    public static void Place(RectTransform rect, Vector2 room, Vector2 size)
    {
        var s = MathF.Min(room.Y / size.Y, room.X / size.X);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = Vector2.Zero;
        rect.localScale = new Vector3(s, s, 1f);
    }
}

using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Screens;

/// <summary>
/// The level select in a wide window: as many card columns as the window takes (four at 16:9, five at 21:9), the
/// cards a little smaller than on the phone, and the header (back button, title, mode tabs, star total) as wide as
/// the grid, over the background that fills the window. The row of the next level to play is scrolled to the top as
/// on the phone. Upright screens get the phone's layout back exactly.
/// </summary>
public sealed class LevelSelectLandscapeLayout : ArrangedLayout
{
    const float CardScale = 0.9f, CardWidth = 460, ColumnGap = 40, SideMargin = LevelUIBuilder.SideInset;
    const int MaxColumns = 5;

    public LevelUI? levelUI;
    public RectTransform? root, background, grid;
    public GridLayoutGroup? gridLayout;

    RectPose backgroundPose, gridPose;

    protected override void Awake()
    {
        if (background != null) backgroundPose = RectPose.Of(background);
        if (grid != null) gridPose = RectPose.Of(grid);
    }

    /// <summary>Columns of cards that fit <paramref name="width"/> canvas units at the wide arrangement's card size.</summary>
    public static int ColumnsFor(float width) =>
        Math.Clamp((int)((width - 2 * SideMargin + ColumnGap * CardScale) / ((CardWidth + ColumnGap) * CardScale)), LevelUI.Columns, MaxColumns);

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (root == null || grid == null || gridLayout == null || levelUI == null) return;
        var wide = arrangement == ScreenArrangement.Landscape;
        var columns = wide ? ColumnsFor(room.X) : LevelUI.Columns;
        var scale = wide ? CardScale : 1f;
        var gridWidth = columns * CardWidth + (columns - 1) * ColumnGap;
        var rootWidth = wide ? MathF.Min(room.X, gridWidth * scale + 2 * SideMargin) : room.X;

        root.anchorMin = new Vector2(0.5f, 0);
        root.anchorMax = new Vector2(0.5f, 1);
        root.sizeDelta = new Vector2(rootWidth, 0);
        root.anchoredPosition = Vector2.Zero;
        // The star total and the tabs hang from the root's top corners, so they follow its width on their own.
        if (background != null)
        {
            backgroundPose.ApplyTo(background);
            background.sizeDelta += new Vector2(room.X - rootWidth, 0); // reaches past the root to the window's sides
        }
        // Upright, the grid stretches under the header as the builder placed it; wide, it is scaled down with its
        // cards and spans the root between the header's insets (the columns' width, less where the window is
        // narrower), so its cards line up under the tabs and the star total.
        gridPose.ApplyTo(grid);
        if (wide)
        {
            grid.anchorMin = grid.anchorMax = new Vector2(0.5f, 1);
            grid.sizeDelta = new Vector2((rootWidth - 2 * SideMargin) / scale, gridPose.sizeDelta.Y);
        }
        grid.localScale = new Vector3(scale, scale, 1);
        gridLayout.constraintCount = columns;
        levelUI.columns = columns;
        levelUI.rowStep = LevelUI.RowPitch * scale;
        if (levelUI.IsShow()) levelUI.ScrollToNextLevel();
    }
}

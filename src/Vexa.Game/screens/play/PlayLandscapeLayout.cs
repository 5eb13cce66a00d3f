using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Screens;

/// <summary>
/// The play screen in a wide window: the level card, the countdown and the progress stacked in a panel on the
/// left, and the mini-game's board beside it as large as the window's height allows. The board keeps the layout
/// it has on a 9:16 screen (its level area keeps that size) and is only scaled, so its tiles and hit areas keep
/// their proportions; the scale follows the part of the area the board really covers, measured as each level
/// shows. Upright screens get the phone's layout back exactly.
/// </summary>
public sealed class PlayLandscapeLayout : ArrangedLayout
{
    /// <summary>The level area of a 9:16 screen, where every board was laid out.</summary>
    public static readonly Vector2 LevelAreaSize = new(BuildScreen.ReferenceShort, BuildScreen.ReferenceLong - PlayUIBuilder.LevelAreaTop);

    /// <summary>Space kept to the window's edges: by the panel, and above and below the board (its soft shadows may
    /// reach past it, as they are left out of the board's measure).</summary>
    const float Margin = 28, BoardMargin = 6, Gap = 32, StackGap = 24, CardHeight = 300, CardPadding = 38;
    const float PanelMin = 500, PanelMax = 620, PanelShare = 0.3f;
    /// <summary>Half the time-up banner's width, kept inside the screen when it centres on the board.</summary>
    const float BannerHalfWidth = 460;

    public PlayUI? playUI;
    /// <summary>The screen's root: stretched over the window, or the phone's column when that shows the board largest.</summary>
    public RectTransform? root;
    public RectTransform? levelRoot, boardArea, topCard, homeButton, titles, timeUpBg, penaltyLayer;
    public Text? levelText, targetText;
    public TimeAndProgress? readouts;

    RectPose levelRootPose, boardAreaPose, cardPose, homePose, titlesPose, timeUpPose, penaltyPose, timePose, progressPose;
    Vector2 levelTextSize, targetTextSize;
    // The board's part of the level area, grown over the first frames of a level as its pieces settle.
    RectF board;
    int measureFrames;
    LevelBase? level;

    protected override void Awake()
    {
        // The builder's placement is the upright layout, which the portrait arrangement puts back.
        levelRootPose = Pose(levelRoot);
        boardAreaPose = Pose(boardArea);
        cardPose = Pose(topCard);
        homePose = Pose(homeButton);
        titlesPose = Pose(titles);
        timeUpPose = Pose(timeUpBg);
        penaltyPose = Pose(penaltyLayer);
        timePose = Pose(readouts?.timeTsf);
        progressPose = Pose(readouts?.progressTsf);
        levelTextSize = levelText?.rectTransform.sizeDelta ?? default;
        targetTextSize = targetText?.rectTransform.sizeDelta ?? default;
    }

    static RectPose Pose(RectTransform? rt) => rt == null ? default : RectPose.Of(rt);

    /// <summary>A level starts showing: its board is measured afresh over the next frames.</summary>
    public void BoardChanged(LevelBase? level)
    {
        this.level = level;
        board = default;
        measureFrames = 3;
        if (arrangement == ScreenArrangement.Landscape) Rearrange();
    }

    protected override void LateUpdate()
    {
        if (measureFrames <= 0) return;
        measureFrames--;
        if (arrangement == ScreenArrangement.Landscape) Rearrange();
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (arrangement == ScreenArrangement.Portrait) Upright();
        else Wide(room);
    }

    void Upright()
    {
        if (root != null) PortraitColumn.Fill(root);
        Restore(levelRoot, levelRootPose);
        Restore(boardArea, boardAreaPose);
        Restore(timeUpBg, timeUpPose);
        Restore(penaltyLayer, penaltyPose);
        UprightHeader();
    }

    /// <summary>The level card with the two boxes under it, across the top of the screen.</summary>
    void UprightHeader()
    {
        Restore(topCard, cardPose);
        Restore(homeButton, homePose);
        Restore(titles, titlesPose);
        if (levelText != null) levelText.rectTransform.sizeDelta = levelTextSize;
        if (targetText != null) targetText.rectTransform.sizeDelta = targetTextSize;
        if (readouts == null) return;
        // Shape only: the boxes' positions are the countdown widget's, which keeps a box shown or hidden.
        if (readouts.timeTsf != null) timePose.ShapeOnly(readouts.timeTsf);
        if (readouts.progressTsf != null) progressPose.ShapeOnly(readouts.progressTsf);
        readouts.milestoneReach = 1f;
        readouts.Relocate(timePose.anchoredPosition, progressPose.anchoredPosition);
    }

    static void Restore(RectTransform? rt, RectPose pose)
    {
        if (rt != null) pose.ApplyTo(rt);
    }

    /// <summary>
    /// The panel beside the board; or, where that leaves the board smaller (squarish windows), the upright header
    /// over it; or, for a tall board there, the phone's whole screen as a column: whichever shows this level's board
    /// largest.
    /// </summary>
    void Wide(Vector2 room)
    {
        if (levelRoot == null) return;
        float w = room.X, h = room.Y;
        var panel = Math.Clamp(w * PanelShare, PanelMin, PanelMax);
        var shaped = level?.gameObject.GetComponent<AreaShapedBoard>();
        var wasSpread = shaped is { wide: true };
        RectPose.Hang(levelRoot, Centre, Centre, Vector2.Zero, LevelAreaSize);
        // A board laid out for the spread area is not the phone's board: it is measured only as the phone's.
        if (!wasSpread) MeasureBoard();
        var b = board.width > 0 && board.height > 0 ? board : levelRoot.rect;
        var textRoom = penaltyLayer?.gameObject.GetComponent<HUDText>()?.room ?? Vector2.Zero;
        var besideWidth = w - 2 * Margin - panel - Gap;
        var beside = Fit(b, besideWidth, h - 2 * BoardMargin, textRoom);
        var below = Fit(b, w - 2 * Margin, h - PlayUIBuilder.LevelAreaTop - BoardMargin, textRoom);
        var column = PortraitColumn.ScaleIn(room);
        var spread = shaped == null ? default : Spread(shaped, besideWidth, h - 2 * BoardMargin, textRoom);
        var spreadPanel = panel;
        if (shaped != null && panel > PanelMin)
        {
            // Blocks side by side may be held back by the width: the panel then gives up what it has beyond its least.
            var narrow = Spread(shaped, w - 2 * Margin - PanelMin - Gap, h - 2 * BoardMargin, textRoom);
            if (narrow.scale > spread.scale) (spread, spreadPanel) = (narrow, PanelMin);
        }
        // What the board's own layout makes of the phone's level area, to compare with the spread area.
        var phoneFit = shaped?.fit?.Invoke(LevelAreaSize) ?? 1f;
        if (shaped != null) shaped.wide = spread.scale > phoneFit * MathF.Max(column, MathF.Max(beside.scale, below.scale));
        if (shaped is { wide: true })
        {
            if (root != null) PortraitColumn.Fill(root);
            RectPose.Hang(levelRoot, Centre, Centre, Vector2.Zero, spread.area);
            Beside(levelRoot.rect, new BoardFit(spread.levelScale, spread.textRoom), w, h, spreadPanel);
            return;
        }
        if (wasSpread) board = default; // measured afresh in the phone's area from the next frame
        if (column > beside.scale && column > below.scale)
        {
            Upright();
            if (root != null) PortraitColumn.Place(root, room);
            return;
        }
        if (root != null) PortraitColumn.Fill(root);
        if (beside.scale >= below.scale) Beside(b, beside, w, h, panel);
        else Below(b, below, w, h);
    }

    /// <summary>A board that follows its area's shape given the room beside the panel itself: the level area takes
    /// that room's shape, holding as much as the phone's level area (never more than at the phone's size), with the
    /// penalty text's room kept right of it or above it, whichever lets the board draw larger. <c>scale</c> is what
    /// the board's tiles are drawn at, <c>levelScale</c> the level area's.</summary>
    readonly record struct SpreadFit(float scale, float levelScale, Vector2 area, Vector2 textRoom);

    static SpreadFit Spread(AreaShapedBoard shaped, float width, float height, Vector2 textRoom)
    {
        var across = SpreadIn(shaped, new Vector2(width - textRoom.X, height), new Vector2(textRoom.X, 0));
        var over = SpreadIn(shaped, new Vector2(width, height - textRoom.Y), new Vector2(0, textRoom.Y));
        return across.scale >= over.scale ? across : over;
    }

    static SpreadFit SpreadIn(AreaShapedBoard shaped, Vector2 space, Vector2 textRoom)
    {
        if (space.X <= 0 || space.Y <= 0) return default;
        // Fixed blocks are drawn largest at the phone's scale (their layout shrinks them if need be); a stretching
        // play area keeps the phone's room, so as much fits in it.
        if (shaped.fit != null) return new SpreadFit(shaped.fit(space), 1f, space, textRoom);
        var levelScale = MathF.Min(1f, MathF.Sqrt(space.X * space.Y / (LevelAreaSize.X * LevelAreaSize.Y)));
        return new SpreadFit(levelScale, levelScale, space / levelScale, textRoom);
    }

    /// <summary>A board's scale in the space it is given, and the room kept free beside it (right of it or above
    /// it) for the penalty text.</summary>
    readonly record struct BoardFit(float scale, Vector2 textRoom);

    /// <summary>The larger of two fits of the board into <paramref name="width"/> x <paramref name="height"/>: with
    /// <paramref name="textRoom"/> kept free right of it, or above it. Tiles that fill a board's width leave the text
    /// no room over the board, so the space given to the board always holds that room too.</summary>
    static BoardFit Fit(RectF board, float width, float height, Vector2 textRoom)
    {
        var across = Scale(board, width - textRoom.X, height);
        var over = Scale(board, width, height - textRoom.Y);
        return across > over ? new(across, new Vector2(textRoom.X, 0)) : new(over, new Vector2(0, textRoom.Y));
    }

    static float Scale(RectF board, float width, float height) =>
        MathF.Max(0.01f, MathF.Min(1f, MathF.Min(height / board.height, width / board.width)));

    void Beside(RectF b, BoardFit fit, float w, float h, float panel)
    {
        var boardSize = b.size * fit.scale;
        var taken = boardSize + fit.textRoom;
        // Panel and board (with the text's room) side by side, centred as one group; the panel keeps the margin on
        // narrow screens.
        var left = MathF.Max(Margin, (w - panel - Gap - taken.X) / 2) - w / 2;
        var boardCentre = new Vector2(left + panel + Gap + taken.X / 2, 0) - fit.textRoom / 2;
        // The penalty text may rise anywhere right of the panel, beside the board as well as over it.
        var column = RectF.FromMinMax(new Vector2(left + panel, -h / 2 + BoardMargin), new Vector2(w / 2 - Margin, h / 2 - BoardMargin));
        PlaceBoard(b, fit.scale, boardCentre, column);
        if (timeUpBg != null) timeUpBg.anchoredPosition = new Vector2(BannerX(boardCentre.X, w), timeUpPose.anchoredPosition.Y);
        PlacePanel(left, panel);
    }

    void Below(RectF b, BoardFit fit, float w, float h)
    {
        var top = h / 2 - PlayUIBuilder.LevelAreaTop;
        var bottom = -h / 2 + BoardMargin;
        var column = RectF.FromMinMax(new Vector2(-w / 2 + Margin, bottom), new Vector2(w / 2 - Margin, top));
        PlaceBoard(b, fit.scale, new Vector2(0, (top + bottom) / 2) - fit.textRoom / 2, column);
        Restore(timeUpBg, timeUpPose);
        UprightHeader();
    }

    /// <summary>Scales the level area so the board's part of it stands centred at <paramref name="centre"/>; the
    /// penalty text's layer covers <paramref name="column"/>, the space given to the board (both relative to the
    /// screen's centre), so the text finds room beside tiles that fill the board's width.</summary>
    void PlaceBoard(RectF b, float scale, Vector2 centre, RectF column)
    {
        var boardSize = b.size * scale;
        levelRoot!.localScale = new Vector3(scale, scale, 1f);
        levelRoot.anchoredPosition = centre - b.center * scale;
        if (boardArea != null) RectPose.Hang(boardArea, Centre, Centre, centre, boardSize);
        if (penaltyLayer != null) RectPose.Hang(penaltyLayer, Centre, Centre, column.center, column.size);
    }

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Over the board, as far as the banner stays inside the screen.</summary>
    static float BannerX(float boardX, float width)
    {
        var reach = width / 2 - Margin - BannerHalfWidth;
        return reach <= 0 ? 0 : Math.Clamp(boardX, -reach, reach);
    }

    /// <summary>The level card over the time box over the progress box, the stack centred on the screen's height.</summary>
    void PlacePanel(float left, float panel)
    {
        var boxHeight = timePose.sizeDelta.Y;
        var top = (CardHeight + 2 * StackGap + 2 * boxHeight) / 2;
        if (topCard != null) RectPose.Hang(topCard, Centre, new Vector2(0, 1), new Vector2(left, top), new Vector2(panel, CardHeight));
        var buttonSize = homePose.sizeDelta.X;
        var buttonX = -panel / 2 + CardPadding + buttonSize / 2;
        if (homeButton != null) homeButton.anchoredPosition = new Vector2(buttonX, homePose.anchoredPosition.Y);
        var textWidth = panel - 3 * CardPadding - buttonSize;
        if (titles != null)
        {
            titles.sizeDelta = new Vector2(textWidth, CardHeight - 2 * StackGap);
            titles.anchoredPosition = new Vector2(buttonX + buttonSize / 2 + CardPadding + textWidth / 2, 0);
        }
        if (levelText != null) levelText.rectTransform.sizeDelta = new Vector2(textWidth, levelTextSize.Y);
        if (targetText != null) targetText.rectTransform.sizeDelta = new Vector2(textWidth, targetTextSize.Y);
        if (readouts?.timeTsf == null || readouts.progressTsf == null) return;

        var timeTop = top - CardHeight - StackGap;
        var progressTop = timeTop - boxHeight - StackGap;
        var box = new Vector2(panel, boxHeight);
        new RectPose(Centre, Centre, new Vector2(0, 1), default, box, Vector3.One).ShapeOnly(readouts.timeTsf);
        new RectPose(Centre, Centre, new Vector2(1, 1), default, box, Vector3.One).ShapeOnly(readouts.progressTsf);
        // The progress box nudges left at its milestones; here nothing stands beside it, so it goes no further than
        // the space left of the panel.
        var room = left + (rectTransform.rect.width / 2) - StackGap;
        readouts.milestoneReach = Math.Clamp(room / -StarProgress.OffsetAtTwoStars, 0f, 1f);
        readouts.Relocate(new Vector2(left, timeTop) - Flat(TimeAndProgress.TimeSlide),
            new Vector2(left + panel, progressTop) - Flat(TimeAndProgress.ProgressSlide));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Grows the measured board by what the showing level covers now.</summary>
    void MeasureBoard()
    {
        if (levelRoot == null || level == null || !level.gameObject.activeInHierarchy || playUI == null || !playUI.IsShow()) return;
        var now = BoardBounds.Measure(levelRoot, level.gameObject);
        board = board.width > 0 ? RectF.FromMinMax(Vector2.Min(board.min, now.min), Vector2.Max(board.max, now.max)) : now;
    }
}

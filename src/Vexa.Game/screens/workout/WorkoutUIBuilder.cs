/*
 * Lays out the daily workout card once and hands its pieces to a WorkoutUI panel. Build creates
 * the dialog, then adds the headings, the game rows, the streak block and the buttons, storing
 * each reference in the panel or in a row's WorkoutRow. Labels start empty and no click handlers
 * are attached here; WorkoutUI supplies both, and switches rows, streak and buttons on or off to
 * suit the plan's state. Vertical offsets from the card's top edge are negative going down.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Workout;

/// <summary>
/// Builds the workout card "WorkoutUI": the title and the line under it, a row per game ("Root/Card/Games/Game0"
/// ...), the streak with its flame ("Root/Card/Streak"), and the Start and Later buttons before a run or OK on the
/// summary. Texts are filled when the card is shown.
/// </summary>
public static class WorkoutUIBuilder
{
    static readonly Vector2 cardSize = new(920, 1240);
    static readonly Vector2 rowSize = new(820, 170);
    /// <summary>
    /// With rows 170 high, a pitch of 190 leaves a gap of 20 between them.
    /// </summary>
    const float RowPitch = 190, GamesTop = -260;
    static readonly Vector2 buttonSize = new(360, 120);

    public static WorkoutUI Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<WorkoutUI>(canvas, cardSize);
        panel.titleText = TopLabel(card, "Title", Theme.HeadingSize, Theme.Ink, -40, 100);
        panel.subtitleText = TopLabel(card, "Subtitle", Theme.BodySize, Theme.Secondary, -150, 70);

        var games = UiKit.Rect(card, "Games", new Vector2(rowSize.X, RowPitch * 3)).Anchor(0.5f, 1);
        games.anchoredPosition = new Vector2(0, GamesTop);
        // WorkoutUI hides rows beyond the plan's game count, but a plan with more than three games
        // would show only the first three. The same three sets the height of the games area above
        // and the streak's offset in BuildStreak, so change them together.
        panel.rows = new WorkoutRow[3];
        for (int i = 0; i < panel.rows.Length; i++) panel.rows[i] = BuildRow(games, i);

        BuildStreak(panel, card);

        // All three buttons share this row because WorkoutUI shows either Later and Start, or OK
        // alone.
        var buttons = UiKit.CentredRow(card, "Buttons", new Vector2(cardSize.X, buttonSize.Y + 20), Vector2.Zero, 40).Anchor(0.5f, 0);
        buttons.anchoredPosition = new Vector2(0, 50);
        panel.laterBtn = UiKit.Button(buttons, "LaterBtn", "", Theme.CardMuted, buttonSize, labelColor: Theme.Ink);
        panel.laterText = UiKit.LabelOf(panel.laterBtn);
        panel.startBtn = UiKit.RaisedButton(buttons, "StartBtn", ArtPaths.RoundRect, Theme.Primary, buttonSize);
        panel.startText = UiKit.IconLabel(panel.startBtn.rectTransform, "Row", ArtPaths.Play, Theme.OnAccent, 56, Theme.BodySize, Theme.OnAccent, buttonSize - new Vector2(30, 10));
        panel.okBtn = UiKit.RaisedButton(buttons, "OkBtn", ArtPaths.RoundRect, Theme.Success, buttonSize);
        panel.okText = UiKit.Label(panel.okBtn.rectTransform, "Text", "", Theme.BodySize, Theme.OnAccent, buttonSize - new Vector2(30, 10));

        // Hidden until WorkoutUI shows the card, which also fills the empty labels.
        root.gameObject.SetActive(false);
        return panel;
    }

    static Text TopLabel(RectTransform card, string name, int size, Color color, float y, float height)
    {
        var label = UiKit.Label(card, name, "", size, color, new Vector2(cardSize.X - 80, height));
        label.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, y);
        return label;
    }

    static WorkoutRow BuildRow(RectTransform games, int index)
    {
        var bg = UiKit.Image(games, "Game" + index, ArtPaths.RoundRect, Theme.CardMuted, rowSize, default, sliced: true);
        // Rows 0, 1 and 2 sit at 0, -190 and -380.
        bg.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -index * RowPitch);
        // The component sits on the background's own object, so deactivating the row's object
        // hides the whole row.
        var row = bg.gameObject.AddComponent<WorkoutRow>();
        row.background = bg;
        var rt = bg.rectTransform;
        var badge = UiKit.Image(rt, "Number", ArtPaths.Circle, Theme.Secondary, new Vector2(96, 96), new Vector2(-rowSize.X / 2 + 80, 0));
        row.numberText = UiKit.Label(badge.rectTransform, "Text", "", Theme.BodySize, Theme.OnAccent, new Vector2(96, 96));
        // Shares the badge with the number: WorkoutRow.Show blanks the number when it activates
        // the check.
        var check = UiKit.Image(badge.rectTransform, "Check", ArtPaths.Check, Theme.OnAccent, new Vector2(60, 60));
        row.check = check.gameObject;
        // Horizontal layout from the row's centre: the text spans -260 to 170, and the stars are
        // centred at 220, 282 and 344, so a wider text would run into them.
        float textX = -rowSize.X / 2 + 150, textWidth = 430;
        row.nameText = UiKit.Label(rt, "Name", "", Theme.BodySize, Theme.Ink, new Vector2(textWidth, 60), new Vector2(textX + textWidth / 2, 30), TextAnchor.MiddleLeft);
        row.detailText = UiKit.Label(rt, "Detail", "", Theme.SmallSize, Theme.InkSoft, new Vector2(textWidth, 50), new Vector2(textX + textWidth / 2, -34), TextAnchor.MiddleLeft);
        row.stars = new Image[3];
        for (int s = 0; s < 3; s++)
            row.stars[s] = UiKit.Image(rt, "Star" + s, ArtPaths.Star, Theme.StarOff, new Vector2(58, 58), new Vector2(rowSize.X / 2 - 190 + s * 62, 0));
        return row;
    }

    /// <summary>The flame with the streak and, under it, the best streak.</summary>
    static void BuildStreak(WorkoutUI panel, RectTransform card)
    {
        var streak = UiKit.Rect(card, "Streak", new Vector2(cardSize.X - 80, 200)).Anchor(0.5f, 1);
        // Placed 10 below the games area: -260 - 570 - 10 = -840.
        streak.anchoredPosition = new Vector2(0, GamesTop - 3 * RowPitch - 10);
        panel.streakRoot = streak.gameObject;
        panel.streakText = UiKit.IconLabel(streak, "Row", ArtPaths.Flame, Color.white, 96, Theme.BodySize + 4, Theme.Ink, new Vector2(cardSize.X - 80, 110), new Vector2(0, 40));
        panel.bestStreakText = UiKit.Label(streak, "Best", "", Theme.SmallSize, Theme.InkSoft, new Vector2(cardSize.X - 80, 50), new Vector2(0, -45));
    }
}

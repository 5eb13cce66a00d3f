using Vexa.Engine;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Colock;

/// <summary>Builds the clock-reading mini-game's object (inactive until the level manager starts it): the dial
/// over the upper part of the play area, the answer buttons below it.</summary>
public static class ColockBuilder
{
    // Four buttons, two by two: three candidate times (the last button never holds the answer) keep a guess
    // unlikely to pay, and wide tiles leave the digits large enough to compare at a glance.
    const int Buttons = 4;
    static readonly Vector2 tile = new(440, 220);
    const int TimeFontSize = 92;

    /// <summary>Share of the play area's height, from the top, that the dial's area takes.</summary>
    const float DialAreaShare = 0.55f;
    const float DialSize = 640;

    // The hand sprites point up with a round end at the bottom; they pivot on the centre of that end.
    const float HourHandWidth = 50, HourHandLength = 190, HourPivot = 25;
    const float MinuteHandWidth = 35, MinuteHandLength = 265, MinutePivot = 17.5f;
    const float AxleSize = 60;

    public static LevelColock Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelColock), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelColock>();
        BuildDial(root.transform, level);
        level.items = BuildButtons(root.transform);
        root.SetActive(false);
        return level;
    }

    static void BuildDial(RectTransform root, LevelColock level)
    {
        var area = UiKit.Stretch(root, "DialArea");
        area.anchorMin = new Vector2(0, 1 - DialAreaShare);
        // One "tile" laid out by the grid: centred and shrunk as a whole when the area is short.
        var fit = area.gameObject.AddComponent<TileGrid>();
        fit.tileSize = new Vector2(DialSize, DialSize);

        var dial = UiKit.Rect(area, "Dial", new Vector2(DialSize, DialSize));
        var shadow = UiKit.Image(dial, "Shadow", ArtPaths.Circle, Theme.ShadowTint, new Vector2(DialSize + 24, DialSize + 24), new Vector2(0, -18));
        shadow.raycastTarget = false;
        UiKit.Fill(dial, "Face", ArtPaths.ClockFace, Color.white);
        level.hourTsf = Hand(dial, "HourHand", ArtPaths.ClockHourHand, HourHandWidth, HourHandLength, HourPivot);
        level.minuteTsf = Hand(dial, "MinuteHand", ArtPaths.ClockMinuteHand, MinuteHandWidth, MinuteHandLength, MinutePivot);
        UiKit.Image(dial, "Axle", ArtPaths.Circle, Theme.Primary, new Vector2(AxleSize, AxleSize));
    }

    static RectTransform Hand(RectTransform dial, string name, string sprite, float width, float length, float pivot)
    {
        var hand = UiKit.Image(dial, name, sprite, Color.white, new Vector2(width, length)).rectTransform;
        hand.pivot = new Vector2(0.5f, pivot / length);
        return hand;
    }

    static LevelColockItem[] BuildButtons(RectTransform root)
    {
        var area = UiKit.Stretch(root, "Buttons");
        area.anchorMax = new Vector2(1, 1 - DialAreaShare);
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.maxColumns = 2;

        return AnswerButtonBuilder.BuildRollingSet<LevelColockItem>(area.gameObject, "Item", Buttons, tile, TimeFontSize, (item, parts) =>
        {
            item.btn = parts.button;
            item.label = parts.label;
        });
    }
}

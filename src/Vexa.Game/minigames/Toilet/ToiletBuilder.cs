using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Toilet;

/// <summary>
/// Builds <see cref="LevelToilet"/> (inactive until the level manager starts it): a card showing a wall with the
/// men's door on the left and the women's door on the right, and on the floor in front of them a queue of five
/// people in a row, the front of the queue at the left on a bright spot. The board shrinks as a whole to fit
/// short play areas.
/// </summary>
public static class ToiletBuilder
{
    // Board units; the doors and the people are shown at their pictures' natural size.
    static readonly Vector2 boardSize = new(1000, 1040);
    const float BoardMargin = 30;

    // The doors stand on the line where the wall meets the floor. A door's image has its pivot at its foot, so
    // the front person walks right up to the threshold and slips behind the door: it reads as going through.
    const float DoorFootY = -20, DoorX = 235;

    // Five people: enough to see who comes next, few enough to stand in one row at full size. The row is lower
    // than the doors by more than a person's height, so nobody in the queue is ever hidden behind a door.
    const int People = 5;
    const float QueueFeetY = -410, PlaceSpacing = 185;
    static float PlaceX(int i) => (i - (People - 1) / 2f) * PlaceSpacing;

    // Colour never tells the door, so people come in six clear colours that include the doors' blue and pink:
    // a pink man or a blue woman keeps the player reading the figure's shape. All dark enough for the floor.
    static readonly Color[] palette =
    [
        Color.Hex("#FF6B6B"), Color.Hex("#FF922B"), Color.Hex("#40C057"),
        Color.Hex("#339AF0"), Color.Hex("#845EF7"), Color.Hex("#F06595"),
    ];

    static readonly Color floorColor = Color.Hex("#E4E8F4");
    static readonly Color frontSpot = Theme.Primary.WithAlpha(0.55f);
    static readonly Vector2 spotSize = new(190, 48), shadowSize = new(130, 30);

    // The doors keep their colours while the queue moves: a flash on every right press would only distract.
    static readonly ColorBlock doorTints = new()
    {
        normalColor = Color.white,
        highlightedColor = Color.Hex("#F4F6FF"),
        pressedColor = Color.Hex("#D5DBF5"),
        disabledColor = Color.white,
    };
    const float DoorPressedScale = 0.96f;
    static readonly Vector2 signSize = new(110, 124);
    static readonly Color menSign = Color.Hex("#3F66D0"), womenSign = Color.Hex("#D24C77");

    public static LevelToilet Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelToilet), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelToilet>();
        level.colorPalete = palette;
        level.manSprite = UiKit.Sprite(ArtPaths.ToiletMan);
        level.womenSprite = UiKit.Sprite(ArtPaths.ToiletWoman);

        var board = UiKit.Rect(root.transform, "Board", boardSize);
        board.gameObject.AddComponent<ShrinkToFit>().margin = BoardMargin;
        BuildRoom(board);
        BuildQueue(board, level);
        // The doors come last: drawn over the person who walks up to one, and the answers in reading order.
        level.manBtn = Door(board, "ManBtn", ArtPaths.ToiletDoorMen, ArtPaths.Man, menSign, -DoorX);
        level.womenBtn = Door(board, "WomenBtn", ArtPaths.ToiletDoorWomen, ArtPaths.Woman, womenSign, DoorX);
        root.SetActive(false);
        return level;
    }

    /// <summary>The card: white wall above the doors' foot, a floor below it with a spot for every place.</summary>
    static void BuildRoom(RectTransform board)
    {
        var card = UiKit.Card(board, "Room", boardSize);
        const float inset = 18;
        var floorHeight = boardSize.Y / 2 + DoorFootY - inset;
        var floor = UiKit.Image(card, "Floor", ArtPaths.RoundRect, floorColor, new Vector2(boardSize.X - 2 * inset, floorHeight),
            new Vector2(0, DoorFootY - floorHeight / 2), sliced: true);
        KeepClearOfPenalty.Picture(floor.gameObject); // the queue, whose front person is the question
        UiKit.Image(card, "Front", ArtPaths.Circle, frontSpot, spotSize, new Vector2(PlaceX(0), QueueFeetY));
        for (int i = 0; i < People; i++)
            UiKit.Image(card, "Spot" + i.ToString(CultureInfo.InvariantCulture), ArtPaths.Circle, Theme.ShadowTint, shadowSize,
                new Vector2(PlaceX(i), QueueFeetY));
    }

    /// <summary>The places in a row, front at the left, each holding its person with the feet on the place.</summary>
    static void BuildQueue(RectTransform board, LevelToilet level)
    {
        var queue = UiKit.Rect(board, "Queue", boardSize);
        level.tsfNode = new RectTransform[People];
        level.imageItems = new Image[People];
        for (int i = 0; i < People; i++)
        {
            var place = UiKit.Rect(queue, "Place" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(PlaceX(i), QueueFeetY));
            var person = UiKit.Image(place, "Person", null, Color.white, Vector2.Zero);
            person.rectTransform.pivot = new Vector2(0.5f, 0);
            level.tsfNode[i] = place;
            level.imageItems[i] = person;
        }
    }

    /// <summary>A door button at <paramref name="x"/> on the wall's foot with its pictogram on the sign plate.</summary>
    static Button Door(RectTransform board, string name, string door, string pictogram, Color signColor, float x)
    {
        var image = UiKit.Image(board, name, door, Color.white, new Vector2(ToiletArt.DoorWidth, ToiletArt.DoorHeight));
        image.raycastTarget = true;
        var rt = image.rectTransform;
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(x, DoorFootY);
        var signAt = new Vector2(0, ToiletArt.DoorHeight / 2f - ToiletArt.SignCentre.Y);
        UiKit.Image(rt, "Sign", pictogram, signColor, signSize, signAt).preserveAspect = true;

        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = doorTints;
        button.pressedScale = DoorPressedScale;
        WrongMark.Add(button, rt);
        return button;
    }
}

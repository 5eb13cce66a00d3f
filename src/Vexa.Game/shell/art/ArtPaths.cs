using System.Globalization;
namespace Vexa.Game.Shell.Art;

/// <summary>Resource paths of the game's painted sprites, so screens name them instead of spelling strings.</summary>
public static class ArtPaths
{
    const string Common = "UI/Art/Common/";
    const string Game = "UI/Art/Game/";

    /// <summary>Folder of the studio's title icons, looked up by icon name.</summary>
    public const string IconFolder = "UI/Art/ICON/";
    /// <summary>Number of studio titles with an icon ("Title00" ... "Title35").</summary>
    public const int TitleCount = 36;

    // Panels and buttons (white, nine-slice): tint with Image.color, stretch with the sliced image type.
    public const string RoundRect = Common + "RoundRect";
    public const string RoundRectSmall = Common + "RoundRectSmall";
    public const string RoundRectOutline = Common + "RoundRectOutline";
    /// <summary>Black blurred rounded rectangle to put behind a panel (nine-slice).</summary>
    public const string Shadow = Common + "Shadow";
    /// <summary>White at the top to light grey at the bottom; stretch over the screen and tint.</summary>
    public const string Gradient = Common + "Gradient";
    /// <summary>White at the top fading to clear at the bottom: the cut edge of a scrolled text (turn it for the other edge).</summary>
    public const string Fade = Common + "Fade";
    public const string Circle = Common + "Circle";
    public const string Ring = Common + "Ring";

    // Icons (white, 128 px).
    public const string Star = Common + "Star";
    public const string StarEmpty = Common + "StarEmpty";
    public const string Lock = Common + "Lock";
    public const string SoundOn = Common + "SoundOn";
    public const string SoundOff = Common + "SoundOff";
    public const string Back = Common + "Back";
    public const string Home = Common + "Home";
    public const string Replay = Common + "Replay";
    public const string Next = Common + "Next";
    public const string SkipForward = Common + "SkipForward";
    public const string Chart = Common + "Chart";
    public const string Clock = Common + "Clock";
    public const string Check = Common + "Check";
    public const string Cross = Common + "Cross";
    public const string Heart = Common + "Heart";
    public const string Trophy = Common + "Trophy";
    public const string Play = Common + "Play";
    public const string Settings = Common + "Settings";
    public const string Gift = Common + "Gift";
    /// <summary>The streak's flame, painted in its own warm colours (not for tinting).</summary>
    public const string Flame = Common + "Flame";
    /// <summary>The calendar's stamp on a day with a completed workout: a round seal with a check.</summary>
    public const string Stamp = Common + "Stamp";

    /// <summary>The studio's emblem (512 px, full colour), shown by the intros.</summary>
    public const string StudioLogo = Common + "StudioLogo";

    /// <summary>The thank-you letter's heart with its sparks (384 px, full colour).</summary>
    public const string ThanksHeart = Common + "ThanksHeart";
    /// <summary>The wireless fan struck through, for the no-network box (white, 128 px).</summary>
    public const string NoNetwork = Common + "NoNetwork";

    // Mini-game pictures.
    /// <summary>Tintable shapes for the shape-matching and shape-counting games.</summary>
    public static readonly string[] Shapes =
    [
        Game + "Shape/Circle", Game + "Shape/Square", Game + "Shape/Triangle", Game + "Shape/Diamond",
        Game + "Shape/Pentagon", Game + "Shape/Hexagon", Game + "Shape/Star", Game + "Shape/Heart",
        Game + "Shape/Plus", Game + "Shape/Moon", Game + "Shape/Drop", Game + "Shape/Octagon",
    ];

    /// <summary>Die faces, entry v − 1 for v pips.</summary>
    public static readonly string[] Dice = [Game + "Dice1", Game + "Dice2", Game + "Dice3", Game + "Dice4", Game + "Dice5", Game + "Dice6"];

    /// <summary>Discs seen from above, entry s − 1 for size s (white, tint with the disc colour).</summary>
    public static readonly string[] DiscTops = [Game + "DiscTop1", Game + "DiscTop2", Game + "DiscTop3", Game + "DiscTop4", Game + "DiscTop5"];

    /// <summary>A disc seen from the side (white, nine-slice so one sprite serves every width).</summary>
    public const string DiscSide = Game + "DiscSide";

    /// <summary>Full-colour emoji faces, all different.</summary>
    public static readonly string[] Emoji =
    [
        Game + "Emoji/Smile", Game + "Emoji/Grin", Game + "Emoji/Sad", Game + "Emoji/Surprised", Game + "Emoji/Wink",
        Game + "Emoji/Love", Game + "Emoji/Angry", Game + "Emoji/Cool", Game + "Emoji/Sleepy", Game + "Emoji/Tongue",
        Game + "Emoji/Neutral", Game + "Emoji/Laugh",
    ];

    /// <summary>Faces a feature away from one of <see cref="Emoji"/>: the other eye winking, blushing cheeks, no
    /// tear, closed eyes over a smile.</summary>
    public static readonly string[] EmojiLookAlikeFaces =
    [
        Game + "Emoji/WinkRight", Game + "Emoji/Blush", Game + "Emoji/Frown", Game + "Emoji/Happy",
    ];

    /// <summary>Full-colour fruit, in look-alike pairs (apple and tomato, orange and lemon) and on their own.</summary>
    public static readonly string[] EmojiFruit =
    [
        Game + "Emoji/Fruit/Apple", Game + "Emoji/Fruit/Tomato", Game + "Emoji/Fruit/Orange", Game + "Emoji/Fruit/Lemon",
        Game + "Emoji/Fruit/Strawberry", Game + "Emoji/Fruit/Cherry",
    ];

    /// <summary>Full-colour animal heads; cat, tiger and fox share a pointed-eared outline, bear and panda a round one.</summary>
    public static readonly string[] EmojiAnimals =
    [
        Game + "Emoji/Animal/Cat", Game + "Emoji/Animal/Tiger", Game + "Emoji/Animal/Fox", Game + "Emoji/Animal/Bear",
        Game + "Emoji/Animal/Panda", Game + "Emoji/Animal/Pig", Game + "Emoji/Animal/Frog",
    ];

    // Rock, paper, scissors in the game's numbering: 1 rock, 2 scissors, 3 paper.
    public const string HandRock = Game + "Hand/Rock";
    public const string HandScissors = Game + "Hand/Scissors";
    public const string HandPaper = Game + "Hand/Paper";

    /// <summary>Open hands seen from the back (a left hand has its thumb on the right).</summary>
    public const string HandLeft = Game + "Hand/Left";
    public const string HandRight = Game + "Hand/Right";
    /// <summary>Further right hands in other poses.</summary>
    public static readonly string[] HandRightPoses =
        [Game + "Hand/RightPoint", Game + "Hand/RightPeace", Game + "Hand/RightThumb", Game + "Hand/RightL", Game + "Hand/RightCall"];
    /// <summary>Further left hands in other poses.</summary>
    public static readonly string[] HandLeftPoses =
        [Game + "Hand/LeftPoint", Game + "Hand/LeftPeace", Game + "Hand/LeftThumb", Game + "Hand/LeftL", Game + "Hand/LeftCall"];
    /// <summary>Every counted hand of each side, the open one first, so a list of pictures can be checked to hold
    /// one side only.</summary>
    public static readonly string[] LeftHands = [HandLeft, .. HandLeftPoses];
    public static readonly string[] RightHands = [HandRight, .. HandRightPoses];

    public const string Man = Game + "Man";
    public const string Woman = Game + "Woman";

    // The toilet-queue game: the people of the queue (white, tinted per person) and the two doors in full colour.
    public const string ToiletMan = Game + "Toilet/Man";
    public const string ToiletWoman = Game + "Toilet/Woman";
    public const string ToiletDoorMen = Game + "Toilet/DoorMen";
    public const string ToiletDoorWomen = Game + "Toilet/DoorWomen";

    /// <summary>Arrow pointing up (white).</summary>
    public const string Arrow = Game + "Arrow";
    public const string ClockFace = Game + "ClockFace";
    /// <summary>Clock hands pointing up from the bottom centre of the sprite.</summary>
    public const string ClockHourHand = Game + "ClockHourHand";
    public const string ClockMinuteHand = Game + "ClockMinuteHand";

    // The sunshine-timing game, full colour. The track and its frame share one size; the band stretches to any width.
    /// <summary>The bar's shaded track, a rounded slate strip with faint diagonal stripes.</summary>
    public const string SunShineTrack = Game + "SunShine/Track";
    /// <summary>A white rim laid over the whole bar, so the sunshine band sits inside the frame.</summary>
    public const string SunShineFrame = Game + "SunShine/Frame";
    /// <summary>The sunshine band: warm gold with rays fanning down from above.</summary>
    public const string SunShineBand = Game + "SunShine/Band";
    /// <summary>The smiling sun that hangs over the band.</summary>
    public const string SunShineSun = Game + "SunShine/Sun";
    /// <summary>A soft beam from the sun down to the band (narrow at the top).</summary>
    public const string SunShineBeam = Game + "SunShine/Beam";
    /// <summary>The red line with a pointer above and below the bar, outlined in white.</summary>
    public const string SunShineRedLine = Game + "SunShine/RedLine";

    /// <summary>Folder of the missing-colour figures' layers; <c>MissColorArt.Figures</c> lists them and their places.</summary>
    public const string MissColorFolder = Game + "MissColor/";
    /// <summary>Round paint swatch of a colour button (white, tint with the colour) and the gloss laid over its
    /// upper-left quarter.</summary>
    public const string MissColorSwatch = MissColorFolder + "Swatch";
    public const string MissColorSwatchGloss = MissColorFolder + "SwatchGloss";

    /// <summary>
    /// The colour assist's symbols (white, tinted dark or light on the colour they mark), in the order of the
    /// assist palette's colours: heart, triangle, star, diamond, square, plus, crescent. Outlines apart even when
    /// small; no circle, which would pass for a disc's peg hole or a round swatch, and none turns into another on
    /// a tilted face (the symbols of turning squares are kept upright).
    /// </summary>
    public static readonly string[] ColorSymbols =
    [
        Game + "Symbol/Heart", Game + "Symbol/Triangle", Game + "Symbol/Star", Game + "Symbol/Diamond",
        Game + "Symbol/Square", Game + "Symbol/Plus", Game + "Symbol/Crescent",
    ];

    /// <summary>Icon name of a studio title ("Title07").</summary>
    public static string TitleIconName(int title) => "Title" + title.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Resource path of a studio title's icon.</summary>
    public static string TitleIcon(int title) => IconFolder + TitleIconName(title);
}

using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggerSquare;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.Hanoi;
using Vexa.Game.MiniGames.MissColor;
using Vexa.Game.MiniGames.OddColor;
using Vexa.Game.MiniGames.TextColor;

namespace Vexa.Tests.MiniGames.Assist;

/// <summary>
/// Every colour mini-game played from the level select with the colour assist on and off: with it on, each
/// colour-coded piece on screen carries its colour's symbol, the answer's symbol is the puzzle's, and the rules
/// score and punish as before; with it off, no symbol shows and the game's own palette is dealt.
/// </summary>
public class AssistRunTests
{
    /// <summary>A colour-coded piece: the colour it shows and the symbol that marks it (the odd-colour game has none).</summary>
    readonly record struct Mark(Color color, ColorSymbol symbol);

    /// <summary>How one mini-game is read: its marked pieces, its right and a wrong control, whether a deal's
    /// colours come from a palette, and the check that the answer carries the puzzle's symbol.</summary>
    sealed record Game(
        Func<LevelBase, List<Mark>> marks,
        Func<LevelBase, GameObject> right,
        Func<LevelBase, GameObject> wrong,
        Func<LevelBase, IEnumerable<Color>> dealt,
        Action<LevelBase> answerAgrees);

    static string? Shown(ColorSymbol s) => s.image!.enabled ? s.image.sprite!.name : null;
    static string? Expected(Color c) => ColorAssist.SymbolOf(c)?.Split('/')[^1];

    static readonly Dictionary<LevelType, Game> games = new()
    {
        [LevelType.LevenHanoi] = new(
            level => Hanoi(level).topItems.Prepend(Hanoi(level).sideItem!).SelectMany(DiscMarks).ToList(),
            level => Hanoi(level).topItems.Single(i => i.isRight).itemBtn!.gameObject,
            level => Hanoi(level).topItems.First(i => !i.isRight).itemBtn!.gameObject,
            level => Hanoi(level).sideItem!.colorList.Select(Hanoi(level).GetColor),
            level =>
            {
                // The right option shows, top down, the symbols of the side view's discs seen from above.
                var h = Hanoi(level);
                var seen = TopView.Visible(h.sideItem!.sizeList, h.sideItem.colorList).Select(d => Expected(h.GetColor(d.color)));
                Assert.Equal(seen, DiscMarks(h.topItems.Single(i => i.isRight)).Select(m => Shown(m.symbol)));
            }),
        [LevelType.LevelBiggerSquare] = new(
            level =>
            {
                var s = Squares(level);
                var marks = s.colorButtons.Select((b, i) => new Mark(b.targetGraphic!.color, s.colorSymbols[i]!)).ToList();
                marks.AddRange(s.itemList.Select(q => new Mark(q.curColor, q.symbol!)));
                return marks;
            },
            level => ButtonOf(Squares(level), Biggest(Squares(level)).curColor, same: true),
            level => ButtonOf(Squares(level), Biggest(Squares(level)).curColor, same: false),
            level => Squares(level).itemList.Select(q => q.curColor),
            level =>
            {
                var s = Squares(level);
                var biggest = Biggest(s);
                var button = Array.FindIndex(s.colorButtons, b => b.targetGraphic!.color == biggest.curColor);
                Assert.Equal(Shown(biggest.symbol!), Shown(s.colorSymbols[button]!));
            }),
        [LevelType.LevelMissColor] = new(
            level => MissButtons(level).Select(b => new Mark(b.curColor, b.symbol!)).Concat(PartMarks(level)).ToList(),
            level => MissButtons(level).Single(b => b.curColor == Miss(level).missColor).btn!.gameObject,
            level => MissButtons(level).First(b => b.curColor != Miss(level).missColor).btn!.gameObject,
            level => MissButtons(level).Select(b => b.curColor),
            level =>
            {
                // The missing colour's symbol is the one the figure lacks; every other button's is on the figure.
                var onFigure = PartMarks(level).Select(m => Shown(m.symbol)).ToHashSet();
                foreach (var b in MissButtons(level))
                    Assert.Equal(b.curColor != Miss(level).missColor, onFigure.Contains(Shown(b.symbol!)));
            }),
        [LevelType.LevelTextColor] = new(
            level => Words(level).colorItems.Select(i => new Mark(i.curColor, i.symbol!))
                .Prepend(new Mark(Words(level).curColor, Words(level).promptSymbol!)).ToList(),
            level => Words(level).colorItems.Single(i => i.curColor == Words(level).curColor).btn!.gameObject,
            level => Words(level).colorItems.First(i => i.curColor != Words(level).curColor).btn!.gameObject,
            level => Words(level).colorItems.Select(i => i.curColor).Append(Words(level).curColor),
            level =>
            {
                // The prompt's symbol (its ink) is on exactly one button: the one whose word names that ink.
                var w = Words(level);
                var matching = w.colorItems.Where(i => Shown(i.symbol!) == Shown(w.promptSymbol!)).ToList();
                Assert.Equal(w.curColor, Assert.Single(matching).curColor);
            }),
        [LevelType.LevelOddColor] = new(
            // The odd tile is a shade, not a colour: nothing to mark, only the palette changes.
            level => new List<Mark>(),
            level => Odd(level).itemList.Single(t => t.curColor == Odd(level).curOddColor).gameObject,
            level => Odd(level).itemList.First(t => t.curColor != Odd(level).curOddColor).gameObject,
            level => [Odd(level).curColor],
            level => { }),
    };

    static LevelHanoi Hanoi(LevelBase l) => (LevelHanoi)l;
    static LevelBiggerSquare Squares(LevelBase l) => (LevelBiggerSquare)l;
    static LevelMissColor Miss(LevelBase l) => (LevelMissColor)l;
    static LevelTextColor Words(LevelBase l) => (LevelTextColor)l;
    static LevelOddColor Odd(LevelBase l) => (LevelOddColor)l;

    /// <summary>The discs a stack shows, top first: all of them from the side, the visible ones from above.</summary>
    static IEnumerable<Mark> DiscMarks(LevelHanoiItem item)
    {
        var n = item.sizeList.Count;
        int widest = 0;
        for (int c = 0; c < n; c++)
        {
            if (item.viewType == ViewType.Top && item.sizeList[c] <= widest) continue;
            widest = Math.Max(widest, item.sizeList[c]);
            var image = item.imageDic[n - c];
            yield return new Mark(image.color, image.transform.Find(DiscSymbols.SymbolName)!.gameObject.GetComponent<ColorSymbol>()!);
        }
    }

    static LevelBiggerSquareItem Biggest(LevelBiggerSquare s)
    {
        LevelBiggerSquareItem? biggest = null;
        foreach (var q in s.itemList)
            if (biggest == null || q.rectTsf!.sizeDelta.X > biggest.rectTsf!.sizeDelta.X) biggest = q;
        return biggest!;
    }

    static GameObject ButtonOf(LevelBiggerSquare s, Color color, bool same) =>
        s.colorButtons.First(b => (b.targetGraphic!.color == color) == same).gameObject;

    static List<LevelMissColorButton> MissButtons(LevelBase l) =>
        Miss(l).colorButtons.Where(b => b.rootTsf!.gameObject.activeSelf).ToList();

    static IEnumerable<Mark> PartMarks(LevelBase l)
    {
        var figure = Miss(l).curColorItem!;
        return figure.colorImages.Select((image, j) => new Mark(image.color, figure.symbols[j]!));
    }

    /// <summary>The palette a run with the assist on deals from.</summary>
    static Color[] AssistColorsOf(LevelBase level) => (level switch
    {
        LevelHanoi h => h.assistPalette,
        LevelBiggerSquare s => s.assistPalette,
        LevelMissColor m => m.assistPalette,
        LevelTextColor t => t.assistPalette,
        LevelOddColor o => o.assistPalette,
        _ => null,
    })!.colors;

    public static TheoryData<LevelType, bool> Cases()
    {
        var cases = new TheoryData<LevelType, bool>();
        foreach (var type in games.Keys)
        {
            cases.Add(type, true);
            cases.Add(type, false);
        }
        return cases;
    }

    static void AssertDeal(LevelBase level, Game game, bool assist)
    {
        var palette = AssistColorsOf(level);
        // With the assist on every colour dealt is an assist colour; with it off, none is.
        Assert.All(game.dealt(level), c => Assert.Equal(assist, palette.Contains(c)));
        foreach (var (color, symbol) in game.marks(level))
        {
            Assert.Equal(assist ? Expected(color) : null, Shown(symbol));
            if (assist) Assert.NotNull(Shown(symbol));
        }
        if (assist) game.answerAgrees(level);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachColourShownCarriesItsSymbolAndTheRulesStayTheSame(LevelType type, bool assist)
    {
        using var run = MiniGameRun.Open(type, colorAssist: assist);
        run.s.host.RunSeconds(0.4f); // the first deal's arrival
        var level = run.level;
        var game = games[type];
        if (type != LevelType.LevelOddColor) Assert.NotEmpty(game.marks(level));
        AssertDeal(level, game, assist);

        run.Click(game.right(level), 0.4f); // past the rolls and colour blends
        Assert.Equal(1, level.score);
        AssertDeal(level, game, assist);

        run.Click(game.wrong(level), 0.4f);
        Assert.Equal(1, level.score);
        Assert.InRange(run.lm.curLevelTime, run.lm.levelTime - 3f, run.lm.levelTime - 2f);
        AssertDeal(level, game, assist);
    }

    /// <summary>The colours a level holds, in its own order.</summary>
    static Color[] Held(LevelBase level) => level switch
    {
        LevelHanoi h => h.hanoiColor,
        LevelTextColor t => [t.colorRed, t.colorYellow, t.colorBlue, t.colorGreen],
        LevelOddColor o => o.colorPalette,
        _ => throw new ArgumentException(level.GetType().Name),
    };

    [Theory]
    [InlineData(LevelType.LevenHanoi, 4)]
    [InlineData(LevelType.LevelTextColor, 10)]
    [InlineData(LevelType.LevelOddColor, 6)]
    public void EachRunTakesTheSwitchAsItIsWhenTheLevelStarts(LevelType type, int id)
    {
        using var game = new Vexa.Tests.Core.CoreGame();
        var level = game.lm.GetLevelObject(type)!;
        var own = Held(level);
        foreach (var on in new[] { true, true, false, true, false })
        {
            game.runtime.MakeCurrent();
            ColorAssist.enabled = on;
            game.Start(id, GameMode.Easy, type);
            Assert.Equal(on ? AssistColorsOf(level) : own, Held(level));
        }
    }

    [Fact]
    public void ASymbolOnATurningSquareStaysUpright()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerSquare, colorAssist: true);
        var level = Squares(run.level);
        run.s.host.RunSeconds(0.5f);
        Assert.All(level.itemList, q =>
        {
            Assert.NotEqual(0f, q.rectTsf!.localEulerAngles.Z, 3);
            Assert.Equal(0f, q.rectTsf.localEulerAngles.Z + q.symbol!.rectTransform.localEulerAngles.Z, 3);
        });
    }
}

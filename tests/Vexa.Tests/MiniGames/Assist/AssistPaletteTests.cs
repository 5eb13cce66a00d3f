using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Hanoi;
using Vexa.Tests.Core;
using Vexa.Game.MiniGames.BiggerSquare;
using Vexa.Game.MiniGames.MissColor;
using Vexa.Game.MiniGames.OddColor;
using Vexa.Game.MiniGames.TextColor;
using Vexa.Game.Shell.Art;
using static Vexa.Tests.MiniGames.ColorVision;

namespace Vexa.Tests.MiniGames.Assist;

/// <summary>
/// The colour assist's palettes, measured by simulation: every pair of colours a player must tell apart stays
/// apart (CIEDE2000) with normal vision and with protanopia, deuteranopia and tritanopia; the odd-colour game's
/// darkening stays as visible under each deficiency as with normal vision.
/// </summary>
public class AssistPaletteTests
{
    static readonly Vision[] visions = Enum.GetValues<Vision>();

    static (double distance, string pair) Closest(Color[] palette)
    {
        var best = (distance: double.MaxValue, pair: "");
        foreach (var vision in visions)
            for (int i = 0; i < palette.Length; i++)
                for (int j = i + 1; j < palette.Length; j++)
                {
                    var d = Difference(palette[i], palette[j], vision);
                    if (d < best.distance) best = (d, $"{palette[i]} and {palette[j]} with {vision}");
                }
        return best;
    }

    public static TheoryData<string, Color[], double> Palettes => new()
    {
        // Discs, squares and the missing colour's first six; the seventh joins only in the missing colour.
        { "shared", ColorAssist.ColorsOf(ColorAssist.Palette), 19 },
        { "inks", ColorAssist.ColorsOf(ColorAssist.Inks), 23 },
    };

    [Theory]
    [MemberData(nameof(Palettes))]
    public void EveryPairStaysApartWithEveryCommonColourVision(string name, Color[] palette, double least)
    {
        var (distance, pair) = Closest(palette);
        Assert.True(distance >= least, $"{name}: {pair} are only {distance:F1} apart");
    }

    /// <summary>Each light-faced colour game switches from its own palette, which does collapse for some players,
    /// to the shared assist colours, as many as it had.</summary>
    [Theory]
    [InlineData(LevelType.LevenHanoi)]
    [InlineData(LevelType.LevelBiggerSquare)]
    [InlineData(LevelType.LevelMissColor)]
    public void TheLightFacedGamesSwitchFromPalettesThatNearlyMergeToTheSharedOne(LevelType type)
    {
        using var game = new CoreGame();
        var (own, assist) = game.lm.GetLevelObject(type) switch
        {
            LevelHanoi hanoi => (hanoi.hanoiColor, hanoi.assistPalette!.colors),
            LevelBiggerSquare squares => (squares.colorPalette, squares.assistPalette!.colors),
            LevelMissColor miss => (miss.colorPalette, miss.assistPalette!.colors),
            var other => throw new ArgumentException(other?.GetType().Name),
        };
        Assert.True(Closest(own).distance < 8, $"{type}: its own palette's closest pair is {Closest(own)}");
        Assert.Equal(ColorAssist.Colors(own.Length), assist);
    }

    [Fact]
    public void TheSharedColoursStandOffTheWhiteFacesAndTheInksAreLegibleOnTheDarkOne()
    {
        foreach (var vision in visions)
            Assert.All(ColorAssist.Palette, c => Assert.True(Difference(c.color, Color.white, vision) >= 15, $"{c.color} with {vision}"));
        Assert.All(ColorAssist.Inks, c => Assert.True(Contrast(c.color, TextColorBuilder.Slate) >= 4.5, $"{c.color}: {Contrast(c.color, TextColorBuilder.Slate):F2}"));
    }

    [Fact]
    public void EachColourHasItsOwnSymbolAndTheInksShareTheSymbolsOfTheirHues()
    {
        var symbols = ColorAssist.Palette.Select(c => c.symbol).ToList();
        Assert.Equal(symbols.Distinct().Count(), symbols.Count);
        Assert.All(symbols, s => Assert.InRange(s, 0, ArtPaths.ColorSymbols.Length - 1));
        // Red, yellow, blue and green wear the heart, star, square and diamond wherever they appear.
        Assert.Equal([0, 2, 4, 3], ColorAssist.Inks.Select(c => c.symbol));
        Assert.Equal(["Heart", "Star", "Square", "Diamond"], ColorAssist.Inks.Select(c => ArtPaths.ColorSymbols[c.symbol].Split('/')[^1]));
    }

    [Fact]
    public void NoColourOfAShippedPaletteCarriesASymbol()
    {
        // With the assist off nothing may show a symbol, which holds because no shipped colour is an assist colour.
        Color[][] shipped =
        [
            MissColorBuilder.Palette, OddColorBuilder.Palette, OddColorBuilder.AssistColors,
            [TextColorBuilder.ShippedInks.red, TextColorBuilder.ShippedInks.yellow, TextColorBuilder.ShippedInks.blue, TextColorBuilder.ShippedInks.green],
        ];
        Assert.All(shipped.SelectMany(p => p), c => Assert.Null(ColorAssist.SymbolOf(c)));
    }

    /// <summary>The darkening after the 55th puzzle, three stars in Easy: the hardest an Easy run gets.</summary>
    static readonly float lateDarkening = OddColorBuilder.StartingDarkening / MathF.Pow(LevelOddColor.DarkeningShrink, 55) / 255f;

    static Color Darkened(Color c) => new(c.r - lateDarkening, c.g - lateDarkening, c.b - lateDarkening, 1);

    /// <summary>The weakest sight of the odd tile over the colours a deal draws (all but the last) and every vision,
    /// as (least difference, least share of the normal-vision difference).</summary>
    static (double least, double share) Weakest(Color[] palette)
    {
        double least = double.MaxValue, share = double.MaxValue;
        foreach (var c in palette[..^1])
        {
            var normal = Difference(c, Darkened(c), Vision.Normal);
            foreach (var vision in visions)
            {
                var d = Difference(c, Darkened(c), vision);
                least = Math.Min(least, d);
                share = Math.Min(share, d / normal);
            }
        }
        return (least, share);
    }

    [Fact]
    public void TheOddTilesDarkeningStaysVisibleUnderEveryDeficiencyWithTheAssistPalette()
    {
        var assist = Weakest(OddColorBuilder.AssistColors);
        var shipped = Weakest(OddColorBuilder.Palette);
        Assert.True(assist.least >= 6.5, $"assist: least {assist.least:F2}");
        Assert.True(assist.share >= 0.95, $"assist: keeps only {assist.share:P0} of the normal-vision difference");
        // What the assist palette is for: the shipped bright colours lose up to a third under tritanopia.
        Assert.True(shipped.share < 0.75 && shipped.least < assist.least, $"shipped: least {shipped.least:F2}, share {shipped.share:P0}");
    }
}

using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.MaxDice;
using Vexa.Game.Shell.Art;
using Vexa.Tests.Core;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.MiniGames;

public class LevelMaxDiceTests
{
    const int LevelId = 13;
    const string LevelPath = "Canvas/Levels/LevelMaxDice";

    static LevelMaxDice Level(CoreGame game) => (LevelMaxDice)game.lm.levelMaxDice!;

    /// <summary>Stand-ins for the six faces (the light game has no painted art), told apart by name.</summary>
    static Sprite[] FakeFaces() =>
        Enumerable.Range(1, 6).Select(v => new Sprite("Face" + v, 128, 128, () => Array.Empty<byte>())).ToArray();

    static LevelMaxDice Started(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(LevelId, mode, LevelType.LevelMaxDice);
        var level = Level(game);
        // Start has already dealt once without these faces, so UpdateLevel must follow to put them
        // on the dice. Otherwise Shown would not find the sprites and would report 0 for each die.
        level.diceSprite = FakeFaces();
        level.UpdateLevel();
        return level;
    }

    /// <summary>The values the group's visible dice show, in slot order, read back from their faces.</summary>
    static int[] Shown(LevelMaxDice level, LevelMaxDiceItem group) =>
        group.dices.Where(d => d.rectTransform.parent!.gameObject.activeSelf)
            .Select(d => Array.IndexOf(level.diceSprite, d.sprite) + 1).ToArray();

    /// <summary>
    /// Bars part the groups and commas the dice, so "2,3|6,5|1|4,4" gives totals of 5, 11, 1 and 8.
    /// The text needs an entry for every group, or the index runs out of range. The mode's dice
    /// counts do not apply here.
    /// </summary>
    static void Deal(LevelMaxDice level, string groups)
    {
        var lists = groups.Split('|');
        for (int i = 0; i < level.diceItems.Length; i++)
            level.diceItems[i].Init(lists[i].Split(',').Select(int.Parse).ToList(), level);
    }

    /// <summary>
    /// On a tie MaxBy returns the first of the largest groups, which is still a right press.
    /// </summary>
    static LevelMaxDiceItem Best(LevelMaxDice level) => level.diceItems.MaxBy(g => g.sum)!;

    /// <summary>
    /// First throws when all groups tie, so callers deal a known losing group beforehand.
    /// </summary>
    static LevelMaxDiceItem NotBest(LevelMaxDice level) => level.diceItems.First(g => g.sum < Best(level).sum);

    /// <summary>A deal with one clear winner, so a wrong group exists.</summary>
    static void DealWithAWrongGroup(LevelMaxDice level) => Deal(level, "2,3|6,5|1|4,4");

    [Theory]
    [InlineData(GameMode.Easy, null, 1, 3)]
    [InlineData(GameMode.Normal, null, 2, 4)]
    // Hard has no counts of its own: it keeps those of the run before, or the defaults.
    [InlineData(GameMode.Hard, GameMode.Normal, 2, 4)]
    [InlineData(GameMode.Hard, GameMode.Easy, 1, 3)]
    [InlineData(GameMode.Hard, null, 1, 3)]
    public void EveryGroupRollsTheModesNumberOfDiceEachShowingOneToSix(GameMode mode, GameMode? before, int min, int max)
    {
        using var game = new CoreGame(seed: 3);
        // Both runs share one game, so the second finds the dice counts the first one left on the
        // level.
        if (before is GameMode earlier) Started(game, earlier);
        var level = Started(game, mode);
        Assert.Equal((min, max), (level.minDiceCount, level.maxDiceCount));

        var counts = new HashSet<int>();
        var values = new HashSet<int>();
        for (int deal = 0; deal < 300; deal++)
        {
            foreach (var group in level.diceItems)
            {
                var shown = Shown(level, group);
                Assert.InRange(shown.Length, min, max);
                Assert.All(shown, v => Assert.InRange(v, 1, 6));
                Assert.Equal(shown.Sum(), group.sum);
                Assert.Same(level, group.lmd);
                counts.Add(shown.Length);
                values.UnionWith(shown);
            }
            level.UpdateLevel();
        }
        // Both ends of the range must turn up: for 2 to 4 dice this expects 2, 3 and 4, and would
        // catch a roll that leaves out its upper limit. The 300 deals give 1200 groups, ample for
        // each count and face to appear.
        Assert.Equal(Enumerable.Range(min, max - min + 1), counts.Order());
        Assert.Equal(Enumerable.Range(1, 6), values.Order());
    }

    [Fact]
    public void FacesAreLookedUpByTheirNumberOfPips()
    {
        using var game = new CoreGame();
        var level = Started(game);
        for (int v = 1; v <= 6; v++) Assert.Same(level.diceSprite[v - 1], level.GetDiceSprite(v));
        Deal(level, "6|1,2,3|5,5|4");
        // Only three dice may be visible, so a slot left showing from an earlier, fuller deal
        // would add a fourth value and fail.
        Assert.Equal(new[] { 1, 2, 3 }, Shown(level, level.diceItems[1]));
        // The totals are 6, 1+2+3 = 6, 5+5 = 10 and 4.
        Assert.Equal(new[] { 6, 6, 10, 4 }, level.diceItems.Select(g => g.sum));
    }

    /// <summary>
    /// In "3,4|5,2|1,1|6" the totals are 7, 7, 2 and 6, so groups 0 and 1 are both right and group
    /// 3 is wrong. In the last rows 23 loses to 24.
    /// </summary>
    [Theory]
    // The group with most dice is not always the answer: one 6 beats three 1s.
    [InlineData("6|1,1,1|2,3|4", 0, true)]
    [InlineData("6|1,1,1|2,3|4", 1, false)]
    // Every group sharing the largest total is right.
    [InlineData("3,4|5,2|1,1|6", 0, true)]
    [InlineData("3,4|5,2|1,1|6", 1, true)]
    [InlineData("3,4|5,2|1,1|6", 3, false)]
    [InlineData("2|2|2|2", 2, true)]
    // One pip short of the largest is wrong.
    [InlineData("6,6,6,5|6,6,6,6|1,1|3", 0, false)]
    [InlineData("6,6,6,5|6,6,6,6|1,1|3", 1, true)]
    public void APressIsRightWhenNoGroupAddsUpToMore(string groups, int pressed, bool right)
    {
        using var game = new CoreGame();
        // Normal rolls at least two dice a group, while each row pressed correctly has a group
        // with a single die. The next deal can therefore never equal the old one by chance, which
        // keeps the inequality check below reliable.
        var level = Started(game, GameMode.Normal);
        Deal(level, groups);
        var dealt = Dealt(level);

        level.diceItems[pressed].BtnPress();

        Assert.Equal(right ? 1 : 0, level.score);
        Assert.Equal(new[] { right ? "Audio_btn" : "Audio_error" }, game.played);
        Assert.Equal(right ? 60f - 0.01f : 60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        // A right press deals the next puzzle at once; a wrong one keeps it.
        if (right) Assert.NotEqual(dealt, Dealt(level));
        else Assert.Equal(dealt, Dealt(level));
    }

    /// <summary>
    /// Writes the visible dice in the same form that Deal reads, so two deals can be compared as
    /// text.
    /// </summary>
    static string Dealt(LevelMaxDice level) => string.Join('|', level.diceItems.Select(g => string.Join(',', Shown(level, g))));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        DealWithAWrongGroup(level);
        Assert.False(game.lm.isPlaying);
        (right ? Best(level) : NotBest(level)).BtnPress();
        Assert.True(game.lm.isPlaying);
        // The first press alone leaves 59.99 or 57.99, both above the limits of 59.5 and 57.5
        // below. The check passes only if the clock keeps running during this second.
        game.host.RunSeconds(1);
        Assert.True(game.lm.curLevelTime < (right ? 60f : 58f) - 0.5f);
    }

    [Fact]
    public void WrongPressesKeepThePuzzleAndMarkTheirGroupsUntilTheNextDeal()
    {
        using var game = new CoreGame();
        var level = Started(game);
        DealWithAWrongGroup(level);
        var faces = level.diceItems.Select(g => g.dices.Select(d => d.sprite).ToList()).ToList();
        var wrong = level.diceItems.Where(g => g.sum < Best(level).sum).Take(2).ToList();

        foreach (var group in wrong) group.BtnPress();
        Assert.Equal(60f - 0.01f - 4f, game.lm.curLevelTime, 4);
        Assert.All(wrong, g => Assert.True(g.btn.Marked()));
        Assert.False(Best(level).btn.Marked());
        Assert.Equal(faces, level.diceItems.Select(g => g.dices.Select(d => d.sprite).ToList()));
        Assert.Equal(0, level.score);

        Best(level).BtnPress();
        Assert.All(level.diceItems, g => Assert.False(g.btn.Marked()));
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }

    [Fact]
    public void AClickOnADieIsAPressOfItsGroup()
    {
        using var game = new CoreGame();
        var level = Started(game);
        game.host.RunFrames(1);
        DealWithAWrongGroup(level);
        var wrong = Array.IndexOf(level.diceItems, NotBest(level));
        game.host.Click($"{LevelPath}/Group{wrong}/Face/Dice/Die0");
        Assert.True(level.diceItems[wrong].btn.Marked());
        var right = Array.IndexOf(level.diceItems, Best(level));
        game.host.Click($"{LevelPath}/Group{right}/Face/Dice/Die0");
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, game.played);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheDiceOfAGroupSitApartInsideItsTray(int count)
    {
        using var game = new CoreGame();
        var level = Started(game, GameMode.Normal);
        // For a count of 2 this deals "5,5|5,5|5,5|5,5", so all four trays are checked with the
        // same number of dice.
        Deal(level, string.Join('|', Enumerable.Repeat(string.Join(',', Enumerable.Repeat(5, count)), 4)));
        game.host.RunFrames(1);

        foreach (var group in level.diceItems)
        {
            var tray = group.transform.Find("Face/Tray")!.worldRect;
            var dice = group.dices.Take(count).Select(d => d.rectTransform.worldRect).ToList();
            Assert.All(dice, d => AssertInside(d, tray));
            // Starting b at a + 1 compares each pair once and never a die with itself; a single
            // die has no pairs.
            for (int a = 0; a < count; a++)
                for (int b = a + 1; b < count; b++)
                    Assert.False(Overlap(dice[a], dice[b]), $"dice {a} and {b} of a group of {count} overlap");
            // The cluster is centred in the tray.
            var middle = new Vector2((dice.Min(d => d.x) + dice.Max(d => d.xMax)) / 2, (dice.Min(d => d.y) + dice.Max(d => d.yMax)) / 2);
            Assert.Equal(tray.center.X, middle.X, 1f);
            Assert.Equal(tray.center.Y, middle.Y, 1f);
        }
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    static void AssertInside(RectF inner, RectF outer)
    {
        Assert.True(inner.x >= outer.x - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.y >= outer.y - 0.5f && inner.yMax <= outer.yMax + 0.5f,
            $"{inner} is not inside {outer}");
    }

    /// <summary>
    /// The comparisons are strict, so dice that only touch at an edge do not count as overlapping.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}

public class LevelMaxDiceScreenTests
{
    /// <summary>
    /// The sizes range from a narrow tall window through a square to a landscape one, because the
    /// groups must fit and stay readable in each shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(700, 700)]
    [InlineData(400, 1200)]
    public void TheGroupsFitThePlayAreaInReadingOrderWithDiceBigEnoughToCountPips(int width, int height)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        var lm = s.lm;
        lm.StartLevel(13, GameMode.Normal, LevelType.LevelMaxDice);
        s.host.RunSeconds(1);
        var level = (LevelMaxDice)lm.GetLevelObject(LevelType.LevelMaxDice)!;
        // Only the part after the last slash is compared, and in order, so face v must sit at
        // entry v - 1 for the pips to match the totals. A name without a slash is used whole.
        Assert.Equal(ArtPaths.Dice.Select(p => p[(p.LastIndexOf('/') + 1)..]), level.diceSprite.Select(f => f!.name[(f.name.LastIndexOf('/') + 1)..]));
        // Four dice in each group is the fullest deal, so all the dice are laid out when their
        // widths are measured.
        Deal4(level);
        s.host.RunFrames(1);

        var area = level.transform.worldRect;
        var screen = new RectF(0, 0, Screen.width, Screen.height);
        var tiles = level.diceItems.Select(g => g.transform.worldRect).ToList();
        Assert.All(tiles, t => Assert.True(t.x >= area.x && t.xMax <= area.xMax && t.y >= area.y && t.yMax <= area.yMax, $"{t} leaves {area}"));
        Assert.All(tiles, t => Assert.True(t.x >= screen.x && t.xMax <= screen.xMax && t.y >= screen.y && t.yMax <= screen.yMax, $"{t} leaves the screen"));
        // Reading order: two to a row, rows top to bottom (world y is up).
        Assert.Equal(new[] { "Group0", "Group1", "Group2", "Group3" }, level.diceItems.Select(g => g.gameObject.name));
        Assert.Equal(level.diceItems.Select(g => g.transform), Enumerable.Range(0, 4).Select(i => level.transform.GetChild(i)));
        // The y of a tile is its lower edge, so the upper row must end above the top of the lower
        // one.
        Assert.True(tiles[0].y == tiles[1].y && tiles[2].y == tiles[3].y && tiles[0].y > tiles[2].yMax);
        Assert.True(tiles[0].xMax < tiles[1].x && tiles[2].xMax < tiles[3].x);
        // Dice of at least 60 pixels keep the pips of a six apart.
        Assert.All(level.diceItems.SelectMany(g => g.dices), d => Assert.True(d.rectTransform.worldRect.width >= 60, $"a die is {d.rectTransform.worldRect.width} px wide"));

        static void Deal4(LevelMaxDice level)
        {
            foreach (var group in level.diceItems) group.Init(new[] { 6, 6, 6, 6 }, level);
        }
    }

    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelMaxDice, GameMode.Easy, seed: 4);
        var level = (LevelMaxDice)run.level;
        LevelMaxDiceItem Best() => level.diceItems.MaxBy(g => g.sum)!;
        var sounds = run.played.Count;
        Assert.False(run.lm.isPlaying);

        // Make sure the first puzzle has a wrong group.
        level.diceItems[0].Init(new[] { 1 }, level);
        level.diceItems[1].Init(new[] { 6, 6 }, level);
        run.Click(level.diceItems[0].gameObject);
        Assert.True(run.lm.isPlaying);
        Assert.InRange(run.lm.curLevelTime, 57.9f, 57.99f);
        Assert.True(level.diceItems[0].btn.Marked());
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(sounds));

        run.Click(Best().gameObject);
        Assert.Equal(1, level.score);
        Assert.False(level.diceItems[0].btn.Marked());
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(sounds));

        run.AnswerUntilScore(run.row.twoStar, () => run.Click(Best().gameObject));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(2, stars);
    }
}

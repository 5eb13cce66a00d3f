/*
 * Checks the mini-game table against the LevelType enum and against the level manager of a running
 * game. The first test reads the rows alone. The second builds a level from each row in the
 * callback handed to CoreGame, noting only plain values there and asserting on them afterwards,
 * then compares level data and scene objects with the rows by position.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>The registry is the one list of mini-games: every type once, each row building its own level.</summary>
public class MiniGameRegistryTests
{
    [Fact]
    public void EveryTypeHasExactlyOneRowAndTheRowsAreIndexedByType()
    {
        var types = MiniGameRegistry.All.Select(g => g.type).ToList();
        Assert.Equal(types.Distinct(), types);
        // Sorting both sides compares the contents only, so the rows may stand in another order
        // than the enum.
        Assert.Equal(Enum.GetValues<LevelType>().Order(), types.Order());
        foreach (var game in MiniGameRegistry.All) Assert.Same(game, MiniGameRegistry.Of(game.type));
        Assert.Null(MiniGameRegistry.Of((LevelType)MiniGameRegistry.Count));
        // Below the first index the lookup answers null, just as it does past the last row.
        Assert.Null(MiniGameRegistry.Of((LevelType)(-1)));
    }

    [Fact]
    public void EveryRowBuildsALevelOfItsOwnTypeAndTheTablesFollowTheRows()
    {
        var built = new List<(LevelType row, LevelType level, bool active)>();
        using var game = new CoreGame(extra: _ =>
        {
            var box = new GameObject("RegistryCheck");
            foreach (var row in MiniGameRegistry.All)
            {
                var level = row.build(box);
                built.Add((row.type, level.levelType, level.gameObject.activeSelf));
            }
        });
        Assert.All(built, b => Assert.Equal((b.row, b.row, false), (b.level, b.row, b.active)));
        var lm = game.lm;
        Assert.Equal(MiniGameRegistry.Count, lm.chapterLastLevelId);
        for (int i = 0; i < MiniGameRegistry.Count; i++)
        {
            var row = MiniGameRegistry.All[i];
            foreach (var gm in new[] { GameMode.Easy, GameMode.Normal })
            {
                // Rows count from 0 and level ids from 1, so row 0 must be stored as id 1.
                var (stars, data) = (row.StarsIn(gm), lm.GetLevelData(i + 1, gm)!);
                Assert.Equal((i + 1, row.type, stars.one, stars.two, stars.three),
                    (data.id, data.levelType, data.oneStar, data.twoStar, data.threeStar));
            }
            Assert.Equal(row.type, lm.GetLevelObject(row.type)!.levelType);
        }
    }
}

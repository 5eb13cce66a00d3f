/*
 * Opens the bigger-number level through the level select in Easy and Normal, and checks that it
 * shows in that mode without play having started.
 */
using Vexa.Game.Core;

namespace Vexa.Tests.MiniGames;

public class MiniGameRunTests
{
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Normal)]
    public void OpensALevelFromTheLevelSelectInEitherMode(GameMode mode)
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber2, mode);
        Assert.True(run.level.gameObject.activeInHierarchy);
        Assert.Equal(mode, run.level.gameMode);
        Assert.Equal(2, run.lm.curLevel);
        Assert.False(run.lm.isPlaying);
    }
}

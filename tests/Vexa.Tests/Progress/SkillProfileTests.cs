using Vexa.Game.Core;
using Vexa.Game.Screens.Progress;

namespace Vexa.Tests.Progress;

public class SkillProfileTests
{
    [Fact]
    public void EverySkillHasGamesAndEveryGameOneSkill()
    {
        var groups = Enum.GetValues<LevelType>().GroupBy(SkillProfile.Of).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(SkillProfile.All.ToHashSet(), groups.Keys.ToHashSet());
        Assert.All(groups.Values, n => Assert.InRange(n, 4, 5));
    }

    public static TheoryData<string, (LevelType type, int three, int[] scores)[], int?[]> Cases => new()
    {
        { "nothing played", [], [null, null, null, null, null] },
        { "half of three stars", [(LevelType.LevelSum, 30, [15])], [null, null, null, 50, null] },
        { "the mean of the recent runs", [(LevelType.LevelSum, 30, [10, 20, 30])], [null, null, null, 67, null] },
        { "over three stars counts as 100", [(LevelType.LevelToilet, 70, [90])], [null, null, null, null, 100] },
        { "games of one skill are averaged", [(LevelType.LevelOddCode, 10, [10]), (LevelType.LevelFindRepeat, 20, [5])], [63, null, null, null, null] },
        { "a game with no runs is left out", [(LevelType.LevelColock, 25, []), (LevelType.LevelBiggerNumber, 25, [5])], [null, 20, null, null, null] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FiguresAreSharesOfTheThreeStarScore(string name, (LevelType type, int three, int[] scores)[] played, int?[] expected)
    {
        var figures = SkillProfile.Figures(played.Select(p => (p.type, p.three, (IReadOnlyList<int>)p.scores)));
        Assert.True(expected.SequenceEqual(figures), $"{name}: {string.Join(",", figures)}");
    }
}

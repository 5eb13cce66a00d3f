/*
 * Checks how runs of the games turn into one percentage per skill. The first test groups the
 * LevelType values through SkillProfile.Of; the table then feeds runs to SkillProfile.Figures and
 * compares the five results by position, where null stands for a skill without a run.
 */
using Vexa.Game.Core;
using Vexa.Game.Screens.Progress;

namespace Vexa.Tests.Progress;

public class SkillProfileTests
{
    [Fact]
    public void EverySkillHasGamesAndEveryGameOneSkill()
    {
        // GroupBy yields no key for an empty group, so a skill without games shows up as a missing
        // key in the comparison with All.
        var groups = Enum.GetValues<LevelType>().GroupBy(SkillProfile.Of).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(SkillProfile.All.ToHashSet(), groups.Keys.ToHashSet());
        Assert.All(groups.Values, n => Assert.InRange(n, 4, 5));
    }

    /// <summary>Runs as (score, three-star score of the mode played).</summary>
    public static TheoryData<string, (LevelType type, (int, int)[] runs)[], int?[]> Cases => new()
    {
        { "nothing played", [], [null, null, null, null, null] },
        { "half of three stars", [(LevelType.LevelSum, [(15, 30)])], [null, null, null, 50, null] },
        { "the mean of the recent runs", [(LevelType.LevelSum, [(10, 30), (20, 30), (30, 30)])], [null, null, null, 67, null] },
        { "each run against its own mode's three stars", [(LevelType.LevelSum, [(25, 25), (16, 32)])], [null, null, null, 75, null] },
        { "over three stars counts as 100", [(LevelType.LevelToilet, [(90, 70)])], [null, null, null, null, 100] },
        { "games of one skill are averaged", [(LevelType.LevelOddCode, [(10, 10)]), (LevelType.LevelFindRepeat, [(5, 20)])], [63, null, null, null, null] },
        { "a game with no runs is left out", [(LevelType.LevelColock, []), (LevelType.LevelBiggerNumber, [(5, 25)])], [null, 20, null, null, null] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FiguresAreSharesOfTheThreeStarScore(string name, (LevelType type, (int, int)[] runs)[] played, int?[] expected)
    {
        // Runs are averaged within a game first, then games within a skill: 10/10 and 5/20 give
        // 100 and 25, whose mean 62.5 is expected as 63, so halves round up.
        var figures = SkillProfile.Figures(played.Select(p => (p.type, (IReadOnlyList<(int, int)>)p.runs)));
        Assert.True(expected.SequenceEqual(figures), $"{name}: {string.Join(",", figures)}");
    }
}

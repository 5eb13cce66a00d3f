using Vexa.Game.Core;
using Vexa.Game.MiniGames;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// The skill profile: each mini-game belongs to one skill, and a skill's figure (0..100) is the mean over its
/// played games of the mean over its recent runs of the score as a share of the three-star score (each capped at 100).
/// </summary>
public static class SkillProfile
{
    /// <summary>Runs per mini-game that count as recent.</summary>
    public const int RecentRuns = 10;

    public static readonly Skill[] All = [Skill.Attention, Skill.NumberSense, Skill.ColourAndShape, Skill.Arithmetic, Skill.Speed];

    /// <summary>The skill a mini-game trains most, as its registry row says.</summary>
    public static Skill Of(LevelType type) => MiniGameRegistry.Of(type)?.skill ?? Skill.Speed;

    /// <summary>
    /// The five figures in <see cref="All"/>'s order from each game's recent runs, each run's score with the
    /// three-star score of the mode it was played in; a skill with no played game is null.
    /// </summary>
    public static int?[] Figures(IEnumerable<(LevelType type, IReadOnlyList<(int score, int threeStar)> runs)> played)
    {
        var sums = new double[All.Length];
        var counts = new int[All.Length];
        foreach (var (type, runs) in played)
        {
            double share = 0;
            var counted = 0;
            foreach (var (score, threeStar) in runs)
            {
                if (threeStar <= 0) continue;
                share += Math.Clamp((double)score / threeStar, 0, 1);
                counted++;
            }
            if (counted == 0) continue;
            var skill = (int)Of(type);
            sums[skill] += share / counted;
            counts[skill]++;
        }
        var figures = new int?[All.Length];
        for (int i = 0; i < figures.Length; i++)
            figures[i] = counts[i] == 0 ? null : (int)Math.Round(sums[i] / counts[i] * 100, MidpointRounding.AwayFromZero);
        return figures;
    }
}

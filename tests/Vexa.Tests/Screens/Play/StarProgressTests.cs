/*
 * Checks the star bar's arithmetic and its milestone offsets as pure functions of a score and the
 * star thresholds, without a scene.
 */
using Vexa.Game.Screens;

namespace Vexa.Tests.Screens.Play;

public class StarProgressTests
{
    // score, one, two, three stars, expected bar fill (1 - progress), expected milestone offset (0 = none)
    [Theory]
    [InlineData(0, 15, 20, 25, 1.0, 0)]
    [InlineData(5, 15, 20, 25, 0.75, 0)]
    [InlineData(10, 15, 20, 25, 0.5, -54)]
    [InlineData(14, 15, 20, 25, 1 - (0.5 + 0.5 * 4 / 15.0), 0)]
    [InlineData(15, 15, 20, 25, 1 / 3.0, -98)]
    [InlineData(20, 15, 20, 25, 1 / 6.0, -142)]
    [InlineData(25, 15, 20, 25, 0.0, 0)]
    [InlineData(31, 15, 20, 25, 0.0, 0)]
    [InlineData(6, 8, 10, 13, 0.5, -54)]
    [InlineData(8, 8, 10, 13, 1 - 9 / 14.0, -98)]
    [InlineData(10, 8, 10, 13, 1 - 11 / 14.0, -142)]
    [InlineData(13, 8, 10, 13, 0.0, 0)]
    public void Fill_and_milestones_follow_the_thresholds(int s, int one, int two, int three, double fill, float offset)
    {
        // The upper half of the progress runs from the half-way score to three stars: with
        // 8/10/13, score 8 gives 0.5 + 0.5 * (8 - 6) / (13 - 6) = 9/14.
        Assert.Equal(fill, 1 - StarProgress.Progress(s, one, two, three), 5);
        // A milestone is reported on its exact score only: 10 and 15 have one, 14 between them has
        // none.
        Assert.Equal(offset == 0 ? null : offset, StarProgress.MilestoneOffset(s, one, two));
    }
}

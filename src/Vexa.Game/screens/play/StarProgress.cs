namespace Vexa.Game.Screens;

/// <summary>
/// How far a score has come towards three stars. The bar is half full at the point a = 2·one − two, which lies as
/// far below one star as two stars lie above it, and full at three stars; a, one and two stars are milestones.
/// </summary>
public static class StarProgress
{
    /// <summary>Progress box offsets from its shown position at the milestones a, one star and two stars.</summary>
    public const float OffsetAtHalf = -54, OffsetAtOneStar = -98, OffsetAtTwoStars = -142;

    /// <summary>The score at which the bar is half full.</summary>
    public static int HalfWay(int one, int two) => 2 * one - two;

    /// <summary>Progress 0..1 of score <paramref name="s"/> against the thresholds.</summary>
    public static float Progress(int s, int one, int two, int three)
    {
        var a = HalfWay(one, two);
        if (s <= a) return s * 0.5f / a;
        if (s <= three) return 0.5f + 0.5f * (s - a) / (three - a);
        return 1f;
    }

    /// <summary>The progress box's offset when <paramref name="s"/> is exactly a milestone, else null.
    /// Three stars fill the bar but are no milestone.</summary>
    public static float? MilestoneOffset(int s, int one, int two)
    {
        if (s == HalfWay(one, two)) return OffsetAtHalf;
        if (s == one) return OffsetAtOneStar;
        if (s == two) return OffsetAtTwoStars;
        return null;
    }
}

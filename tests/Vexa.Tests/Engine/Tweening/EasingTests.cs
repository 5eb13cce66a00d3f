/*
 * Checks the easing curves as plain functions of a progress from 0 to 1, with no runtime or frames
 * involved. Theories fed from the enums cover every Ease value and every EaseType whose name
 * starts with "ease", so a new enum member is tested without editing this class. Fixed midpoints
 * pin down the shape of selected curves, and the remaining kinds get checks of their own.
 */
using Vexa.Engine.Tweening;

namespace Vexa.Tests.Engine.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndStaysNear(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            var v = Easing.Evaluate(ease, t);
            // The range is wider than 0 to 1 because some curves leave it on purpose: InBack is
            // already at about -0.088 halfway.
            Assert.InRange(v, -0.5f, 1.5f);
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void MidpointMatchesTheCurve(Ease ease, float expected)
    {
        // Expected values follow from the formulas at 0.5, such as 0.5 squared = 0.25 for InQuad
        // and 1 - 0.5^5 = 0.96875 for OutQuint. They are compared to four decimals because some
        // are rounded.
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);
    }

    public static TheoryData<EaseType> NamedComponentEases()
    {
        var data = new TheoryData<EaseType>();
        // The ordinal, case-sensitive prefix leaves out none, linear, spring and punch, which the
        // last test covers.
        foreach (var e in Enum.GetValues<EaseType>())
            if (e.ToString().StartsWith("ease", StringComparison.Ordinal)) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedComponentEases))]
    public void ComponentEaseKindUsesTheSameNamedCurve(EaseType type)
    {
        // Cutting the prefix turns easeInQuad into InQuad. Enum.Parse throws when Ease has no
        // member of that name, so an unmatched kind fails here.
        var ease = Enum.Parse<Ease>(type.ToString()["ease".Length..]);
        for (float t = 0.1f; t < 1f; t += 0.2f)
            Assert.Equal(Easing.Evaluate(ease, t), Easing.Evaluate(type, t));
    }

    [Fact]
    public void NoneAndLinearAreStraightSpringOvershootsPunchReturns()
    {
        Assert.Equal(0.3f, Easing.Evaluate(EaseType.none, 0.3f));
        Assert.Equal(0.3f, Easing.Evaluate(EaseType.linear, 0.3f));

        Assert.Equal(0f, Easing.Evaluate(EaseType.spring, 0f));
        Assert.Equal(1f, Easing.Evaluate(EaseType.spring, 1f));
        Assert.True(Easing.Evaluate(EaseType.spring, 0.25f) > 1.1f);

        Assert.Equal(0f, Easing.Evaluate(EaseType.punch, 0f));
        Assert.Equal(0f, Easing.Evaluate(EaseType.punch, 1f));
        Assert.True(Easing.Evaluate(EaseType.punch, 0.075f) > 0.3f);
    }
}

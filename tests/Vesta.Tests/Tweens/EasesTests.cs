/*
 * Checks the easing curves as plain functions, with no world or tween involved. Rules shared by
 * the whole enum run over a generated list of its values, and known points and overshoot are
 * checked for chosen curves.
 */
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

public class EasesTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum itself means a newly added ease is tested without touching this list.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseHitsItsEndsExactlyAndClampsOutside(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        // NaN counts as the start, so a bad progress value cannot spread into the tweened
        // property.
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseIsContinuousNearItsEnds(Ease ease)
    {
        // A curve with a wrong constant jumps at the ends even though the clamp makes 0 and 1 exact.
        Assert.InRange(Eases.Evaluate(ease, 0.0001f), -0.01f, 0.01f);
        Assert.InRange(Eases.Evaluate(ease, 0.9999f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The points follow from the formulas: InOutCubic at 0.75 is 1 - 0.5³ / 2 = 0.9375, and
    /// InBounce at 0.5 mirrors OutBounce as 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void CurvesPassThroughKnownPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.InElastic, false)]
    [InlineData(Ease.OutElastic, true)]
    public void BackAndElasticOvershootOnTheirSide(Ease ease, bool overshootsAboveOne)
    {
        // Starts at the opposite extreme, so the first sample always replaces it.
        var extreme = overshootsAboveOne ? float.MinValue : float.MaxValue;
        // Samples 0.01 to 0.99 and leaves out the ends, which are exactly 0 and 1 and show no
        // overshoot.
        for (var i = 1; i < 100; i++)
        {
            var value = Eases.Evaluate(ease, i / 100f);
            extreme = overshootsAboveOne ? MathF.Max(extreme, value) : MathF.Min(extreme, value);
        }

        if (overshootsAboveOne)
        {
            Assert.True(extreme > 1f, $"{ease} peaks at {extreme}");
        }
        else
        {
            Assert.True(extreme < 0f, $"{ease} dips to {extreme}");
        }
    }
}

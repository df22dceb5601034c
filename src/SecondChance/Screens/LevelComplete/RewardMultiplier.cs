namespace Vintor.Screens;

/// <summary>The multiplier bands of the sliding-needle meter and the credited amount they give.</summary>
public static class RewardMultiplier
{
    public const float OuterBand = 216f;
    public const float InnerBand = 74f;

    /// <summary>2 beyond the outer band, 2.5 between the bands, 3 in the middle; the boundaries belong inward.</summary>
    public static float AtNeedle(float needleX)
    {
        var x = Math.Abs(needleX);
        if (x > OuterBand) return 2f;
        if (x > InnerBand) return 2.5f;
        return 3f;
    }

    /// <summary>The reward times the multiplier, rounded up to whole cash.</summary>
    public static int Apply(float multiplier, int reward) => (int)Math.Ceiling(multiplier * reward);
}

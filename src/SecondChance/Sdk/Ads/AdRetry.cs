namespace KestovaSDK.Modules.Ads;

/// <summary>The back-off of failed advert loads: 2, 4, 8, 16, 32 seconds, then 64 seconds from the sixth failure on.</summary>
internal static class AdRetry
{
    public const int MaxExponent = 6;

    public static float DelaySeconds(int consecutiveFailures) => MathF.Pow(2f, Math.Min(MaxExponent, consecutiveFailures));
}

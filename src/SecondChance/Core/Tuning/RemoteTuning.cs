using System.Globalization;
using KestovaSDK;
using Vesta;

namespace Vintor.Core;

/// <summary>
/// The values a live game tunes from its remote configuration: the level reward, the rewind price, whether hints
/// are free, and the level from which a right answer is followed by an interstitial. Each starts at its default
/// and is read once per run, as soon as the services facade exists; a missing or bad remote value keeps the
/// default with one warning. Readers take the value at the moment of use.
/// </summary>
public sealed class RemoteTuning
{
    public const string LevelRewardKey = "level_reward";
    public const string RewindPriceKey = "rewind_price";
    public const string HintsFreeKey = "hints_free";
    public const string InterstitialFromLevelKey = "interstitial_from_level";

    public const int DefaultLevelReward = 100;
    public const int DefaultRewindPrice = 600;
    public const bool DefaultHintsFree = false;
    public const int DefaultInterstitialFromLevel = 3;

    /// <summary>Above any reward or price the screens can show.</summary>
    public const int MaxCash = 1_000_000;

    private const int ShownTextLength = 40;

    private bool _requested;

    /// <summary>The run's values.</summary>
    public static RemoteTuning Current { get; private set; } = new();

    public int LevelReward { get; private set; } = DefaultLevelReward;

    public int RewindPrice { get; private set; } = DefaultRewindPrice;

    public bool HintsFree { get; private set; } = DefaultHintsFree;

    public int InterstitialFromLevel { get; private set; } = DefaultInterstitialFromLevel;

    /// <summary>Whether every remote value has been read (or kept at its default).</summary>
    public bool IsRead { get; private set; }

    /// <summary>Starts reading the remote values, once per run; does nothing while the services facade does not exist.</summary>
    public static void Request()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (Current._requested || !sdk.IsAlive()) return;
        Current._requested = true;
        _ = Current.ReadAll(sdk);
    }

    internal static void Reset() => Current = new RemoteTuning();

    private async Task ReadAll(KestovaSdkManagerBase sdk)
    {
        LevelReward = await WholeNumber(sdk, LevelRewardKey, DefaultLevelReward, 0);
        RewindPrice = await WholeNumber(sdk, RewindPriceKey, DefaultRewindPrice, 0);
        HintsFree = await Flag(sdk, HintsFreeKey, DefaultHintsFree);
        InterstitialFromLevel = await WholeNumber(sdk, InterstitialFromLevelKey, DefaultInterstitialFromLevel, 1);
        IsRead = true;
    }

    private static async Task<int> WholeNumber(KestovaSdkManagerBase sdk, string key, int fallback, int min)
    {
        var text = await Read(sdk, key, fallback.ToString(CultureInfo.InvariantCulture));
        if (text is null) return fallback;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= MaxCash) return value;
        Keep(key, text, $"a whole number from {min} to {MaxCash}", fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    private static async Task<bool> Flag(KestovaSdkManagerBase sdk, string key, bool fallback)
    {
        var text = await Read(sdk, key, fallback ? "true" : "false");
        if (text is null) return fallback;
        if (bool.TryParse(text, out var value)) return value;
        Keep(key, text, "true or false", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>The remote text, or null when the default stands without a word of its own (a fetch that failed has been logged by the SDK).</summary>
    private static async Task<string?> Read(KestovaSdkManagerBase sdk, string key, string fallbackText)
    {
        // Remote configuration off or the program stopping: the SDK has said so, and the default stands.
        var text = await sdk.GetRemoteConfigValue(key, fallbackText);
        if (text is null) return null;
        if (text.Length > 0) return text.Trim();
        GameLog.ShowWarning($"Remote value \"{key}\" is missing; keeping {fallbackText}.");
        return null;
    }

    private static void Keep(string key, string text, string expected, string fallbackText)
    {
        // The remote text is outside input: only its start is echoed.
        var shown = text.Length > ShownTextLength ? text[..ShownTextLength] + "..." : text;
        GameLog.ShowWarning($"Remote value \"{key}\" is \"{shown}\", not {expected}; keeping {fallbackText}.");
    }
}

using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

/// <summary>A full-screen format the test drives: it records loads and shows, and raises each event on request.</summary>
public sealed class ScriptedFullscreenAds : IMediationRewardedAds
{
    public const string Network = "TestNetwork";

    public List<string> Loads { get; } = new();

    public List<string> Shows { get; } = new();

    /// <summary>What IsReady answers.</summary>
    public bool Ready { get; set; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    public static AdInfo Info(string unit, string placement = "", double revenue = 0.02) =>
        new(unit, "INTER", Network, "net_placement_7", placement, revenue);

    public void Load(string adUnitIdentifier) => Loads.Add(adUnitIdentifier);

    public bool IsReady(string adUnitIdentifier) => Ready;

    public void Show(string adUnitIdentifier, string placement, string? customData = null) => Shows.Add(placement);

    public void Fill(string unit)
    {
        Ready = true;
        Loaded?.Invoke(unit, Info(unit));
    }

    public void FailLoad(string unit, string message = "No Fill")
    {
        Ready = false;
        LoadFailed?.Invoke(unit, new AdError(204, message));
    }

    public void Display(string unit, string placement)
    {
        Ready = false;
        Displayed?.Invoke(unit, Info(unit, placement));
    }

    public void FailDisplay(string unit, string placement) => DisplayFailed?.Invoke(unit, new AdError(-1, "display"), Info(unit, placement));

    public void Hide(string unit, string placement) => Hidden?.Invoke(unit, Info(unit, placement));

    public void Reward(string unit, string placement) => ReceivedReward?.Invoke(unit, new AdReward("coins", 1), Info(unit, placement));

    public void Click(string unit, string placement) => Clicked?.Invoke(unit, Info(unit, placement));

    public void PayRevenue(string unit, string placement, double revenue) => RevenuePaid?.Invoke(unit, Info(unit, placement, revenue));
}

/*
 * Plays the ad network for interstitial and rewarded adverts alike. Load, IsReady and Show are
 * called by the SDK and only record the call or report Ready; nothing follows until the test calls
 * a method such as Fill, Display or Hide, which raises the matching event through the base class.
 * No order is enforced, so a test can also raise stray or repeated events.
 */
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

/// <summary>A full-screen format the test drives: it records loads and shows, and raises each event on request.</summary>
public sealed class ScriptedFullscreenAds : FullscreenAdEvents
{
    public const string Network = "TestNetwork";

    public List<string> Loads { get; } = new();

    public List<string> Shows { get; } = new();

    /// <summary>What IsReady answers.</summary>
    public bool Ready { get; set; }

    /// <summary>
    /// The format text is "INTER" for rewarded units too; ScriptedViewAds replaces it for banner
    /// payments.
    /// </summary>
    public static AdInfo Info(string unit, string placement = "", double revenue = 0.02) =>
        new(unit, "INTER", Network, "net_placement_7", placement, revenue);

    public override void Load(string adUnitIdentifier) => Loads.Add(adUnitIdentifier);

    public override bool IsReady(string adUnitIdentifier) => Ready;

    /// <summary>
    /// Keeps the placement and leaves Ready alone, so a second Show before Display is still
    /// accepted.
    /// </summary>
    public override void Show(string adUnitIdentifier, string placement, string? customData = null) => Shows.Add(placement);

    public void Fill(string unit)
    {
        // Ready changes before the event is raised, so a handler that asks IsReady sees the new
        // state.
        Ready = true;
        RaiseLoaded(unit, Info(unit));
    }

    public void FailLoad(string unit, string message = "No Fill")
    {
        Ready = false;
        RaiseLoadFailed(unit, new AdError(204, message));
    }

    public void Display(string unit, string placement)
    {
        // An advert on screen is used up, so another show is refused until the next Fill.
        Ready = false;
        RaiseDisplayed(unit, Info(unit, placement));
    }

    public void FailDisplay(string unit, string placement) => RaiseDisplayFailed(unit, new AdError(-1, "display"), Info(unit, placement));

    public void Hide(string unit, string placement) => RaiseHidden(unit, Info(unit, placement));

    public void Reward(string unit, string placement) => RaiseReceivedReward(unit, new AdReward("coins", 1), Info(unit, placement));

    public void Click(string unit, string placement) => RaiseClicked(unit, Info(unit, placement));

    public void PayRevenue(string unit, string placement, double revenue) => RaiseRevenuePaid(unit, Info(unit, placement, revenue));
}

using Vintor.Platform;

namespace SecondChance.Tests.Screens;

/// <summary>
/// A full-screen advert format that is always loaded and records every show with its placement. With
/// <see cref="Fill"/> off it fails to display; otherwise <see cref="Close"/> ends the advert (rewarded formats
/// declare their reward first), or every show closes at once when <see cref="CloseAtOnce"/> is set.
/// </summary>
public sealed class ScriptedAds : FullscreenAdEvents
{
    private string? _showing;

    public List<string> Shows { get; } = new();

    public bool Fill { get; set; } = true;

    public bool CloseAtOnce { get; set; } = true;

    public int Count(string placement) => Shows.Count(p => p == placement);

    public override void Load(string adUnitIdentifier) => RaiseLoaded(adUnitIdentifier, Info(adUnitIdentifier, ""));

    public override bool IsReady(string adUnitIdentifier) => Fill;

    public override void Show(string adUnitIdentifier, string placement, string? customData = null)
    {
        Shows.Add(placement);
        if (!Fill)
        {
            RaiseDisplayFailed(adUnitIdentifier, new AdError(-1, "no fill"), Info(adUnitIdentifier, placement));
            return;
        }
        _showing = adUnitIdentifier;
        RaiseDisplayed(adUnitIdentifier, Info(adUnitIdentifier, placement));
        if (CloseAtOnce) Close();
    }

    public void Close()
    {
        if (_showing is not { } unit) return;
        _showing = null;
        RaiseReceivedReward(unit, new AdReward("coins", 1), Info(unit, ""));
        RaiseHidden(unit, Info(unit, ""));
    }

    private static AdInfo Info(string unit, string placement) => new(unit, "FULLSCREEN", "Scripted", "scripted", placement, 0.0);
}

/// <summary>The MREC format: counts how often it was shown and hidden.</summary>
public sealed class ScriptedViewAds : IMediationViewAds
{
    public int Shown { get; private set; }

    public int HiddenCount { get; private set; }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed { add { } remove { } }
    public event Action<string, AdInfo>? Clicked { add { } remove { } }
    public event Action<string, AdInfo>? RevenuePaid { add { } remove { } }

    public void Create(string adUnitIdentifier, AdViewAnchor anchor) => Loaded?.Invoke(adUnitIdentifier, new AdInfo(adUnitIdentifier, "MREC", "Scripted", "scripted", "", 0.0));

    public void Show(string adUnitIdentifier) => Shown++;

    public void Hide(string adUnitIdentifier) => HiddenCount++;

    public void Destroy(string adUnitIdentifier)
    {
    }
}

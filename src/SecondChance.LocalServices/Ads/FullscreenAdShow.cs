namespace SecondChance.LocalServices.Ads;

/// <summary>
/// A full-screen advert on screen: it counts down on unscaled time (the game's time scale is left alone), and can
/// be closed once the countdown ends. A rewarded advert earns its reward when the countdown ends; the SDK grants
/// it on close.
/// </summary>
public sealed class FullscreenAdShow
{
    private readonly Action<FullscreenAdShow> _closed;
    private readonly Action<FullscreenAdShow> _rewardEarned;

    internal FullscreenAdShow(LocalAdUnit unit, string placement, double countdownSeconds, bool isRewarded, Action<FullscreenAdShow> rewardEarned, Action<FullscreenAdShow> closed)
    {
        Unit = unit;
        Placement = placement;
        CountdownSeconds = countdownSeconds;
        IsRewarded = isRewarded;
        _rewardEarned = rewardEarned;
        _closed = closed;
    }

    public LocalAdUnit Unit { get; }

    public string Placement { get; }

    public bool IsRewarded { get; }

    public double CountdownSeconds { get; }

    public double ElapsedSeconds { get; private set; }

    public double RemainingSeconds => Math.Max(0, CountdownSeconds - ElapsedSeconds);

    public bool CanClose => RemainingSeconds <= 0;

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Closes the advert if its countdown has ended; false otherwise.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose) return false;
        IsClosed = true;
        _closed(this);
        return true;
    }

    internal void Advance(double seconds)
    {
        if (IsClosed) return;
        ElapsedSeconds += seconds;
        if (IsRewarded && !RewardEarned && CanClose)
        {
            RewardEarned = true;
            _rewardEarned(this);
        }
    }
}

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// The caller's pair of completions of the current full-screen show. A new show replaces the pair and tells the
/// caller it replaces that its show failed; settling the show takes both out before invoking one, so every caller
/// hears back exactly once, even when its completion starts another show.
/// </summary>
internal struct AdCallbacks
{
    private CallBack? _success;
    private CallBack? _failure;

    public void Store(CallBack? success, CallBack? failure)
    {
        var replaced = Take();
        _success = success;
        _failure = failure;
        replaced.Failure?.Invoke();
    }

    public void SettleSuccess() => Take().Success?.Invoke();

    public void SettleFailure() => Take().Failure?.Invoke();

    private (CallBack? Success, CallBack? Failure) Take()
    {
        var pair = (_success, _failure);
        _success = null;
        _failure = null;
        return pair;
    }
}

namespace Vesta.Timelines;

/// <summary>Maps signal assets to editor-bound reactions; a signal without a reaction here is ignored.</summary>
public sealed class SignalReceiver : Behaviour, INotificationReceiver
{
    private readonly List<KeyValuePair<Signal, VestaEvent>> _reactions = new();

    public IReadOnlyList<KeyValuePair<Signal, VestaEvent>> Reactions => _reactions;

    /// <summary>The reaction list for <paramref name="signal"/>, created empty on first use.</summary>
    public VestaEvent On(Signal signal)
    {
        foreach (var pair in _reactions)
        {
            if (ReferenceEquals(pair.Key, signal)) return pair.Value;
        }
        var reaction = new VestaEvent();
        _reactions.Add(new KeyValuePair<Signal, VestaEvent>(signal, reaction));
        return reaction;
    }

    public void OnNotify(TimelinePlayer origin, Marker notification)
    {
        if (notification is not SignalEmitter { Signal: { } signal }) return;
        foreach (var pair in _reactions)
        {
            if (!ReferenceEquals(pair.Key, signal)) continue;
            pair.Value.Invoke();
            return;
        }
    }
}

using Vesta;
using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>
/// Routes integer-carrying markers by their signal asset (by identity) and their value to event lists that
/// receive the integer. Every entry for the asset is served; within one, only the first pair for the value fires.
/// </summary>
public sealed class SignalReceiverWithInt : Behaviour, INotificationReceiver
{
    public SignalAssetEventPair[] signalAssetEventPairs = [];

    public void OnNotify(TimelinePlayer origin, Marker notification)
    {
        if (notification is not ParameterizedEmitter<int> emitter) return;
        foreach (var entry in signalAssetEventPairs)
        {
            if (!ReferenceEquals(entry.signalAsset, emitter.Signal)) continue;
            foreach (var pair in entry.parameterEventPairs)
            {
                if (pair.parameter != emitter.parameter) continue;
                pair.events.Invoke(emitter.parameter);
                break;
            }
        }
    }

    public sealed class SignalAssetEventPair
    {
        public Signal? signalAsset;
        public ParameterEventPair[] parameterEventPairs = [];

        public sealed class ParameterEventPair
        {
            public int parameter;
            public VestaEvent<int> events = new();
        }
    }
}

namespace Vesta.Timelines;

/// <summary>A marker that emits a signal asset. Derive from it to carry a parameter with the signal.</summary>
public class SignalEmitter : Marker
{
    public Signal? Signal { get; init; }
}

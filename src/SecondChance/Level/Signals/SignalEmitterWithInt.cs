namespace Vintor.Level;

/// <summary>A signal marker carrying an integer, such as the index of a mini-game to load.</summary>
public sealed class SignalEmitterWithInt : ParameterizedEmitter<int>;

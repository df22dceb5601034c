using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>A signal marker that carries one authored value with its signal.</summary>
public class ParameterizedEmitter<T> : SignalEmitter
{
    public T parameter = default!;
}

namespace Vesta.Routines;

/// <summary>
/// A handle to a started routine. It carries the routine's version, so a handle to a routine that has ended (and
/// whose slot was reused) is inert: stopping it does nothing and it reads as not running. Yield a handle to wait
/// for that routine to end.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Version = routine.Version;
    }

    internal Routine? Routine { get; }

    internal int Version { get; }

    public bool IsRunning => Routine is not null && Routine.Version == Version && Routine.Active;

    public bool Equals(RoutineHandle other) => Routine == other.Routine && Version == other.Version;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Routine, Version);

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);
}

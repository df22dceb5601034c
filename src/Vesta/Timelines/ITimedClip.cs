namespace Vesta.Timelines;

/// <summary>A clip that lasts from <see cref="Start"/> to <see cref="End"/> (both included) on a track.</summary>
public interface ITimedClip
{
    double Start { get; }

    double End { get; }
}
